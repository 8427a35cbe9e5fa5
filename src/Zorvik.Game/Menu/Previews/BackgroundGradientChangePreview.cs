namespace Zorvik.Menu.Previews;

/// <summary>The preview of the background's breathing gradient: its content's own animation is the preview.</summary>
public sealed class BackgroundGradientChangePreview : Preview
{
}
