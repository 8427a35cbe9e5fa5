namespace Zorvik.Menu.Previews;

/// <summary>The preview of the background's hue shift: its content's own animation is the preview.</summary>
public sealed class BackgroundColorChangePreview : Preview
{
}
