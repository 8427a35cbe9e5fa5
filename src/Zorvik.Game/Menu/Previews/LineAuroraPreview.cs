namespace Zorvik.Menu.Previews;

/// <summary>The preview of the strike line's aurora: its content's own animation is the preview.</summary>
public sealed class LineAuroraPreview : Preview
{
}
