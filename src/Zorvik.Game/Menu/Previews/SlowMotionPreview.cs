namespace Zorvik.Menu.Previews;

/// <summary>The preview of the slow motion: its content's own animation is the preview.</summary>
public sealed class SlowMotionPreview : Preview
{
}
