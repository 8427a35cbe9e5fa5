namespace Zorvik.Menu.Previews;

/// <summary>The preview of the strike line's distortion: its content's own animation is the preview.</summary>
public sealed class LineDistortionPreview : Preview
{
}
