namespace Zorvik.Menu.Previews;

/// <summary>The preview of the point's fragments: its content's own animation is the preview.</summary>
public sealed class PointFragPreview : Preview
{
}
