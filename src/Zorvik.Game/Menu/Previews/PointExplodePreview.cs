namespace Zorvik.Menu.Previews;

/// <summary>The preview of the point's explosion: its content's own animation is the preview.</summary>
public sealed class PointExplodePreview : Preview
{
}
