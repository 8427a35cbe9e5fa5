namespace Zorvik.Menu.Previews;

/// <summary>The preview of the strike lines' crash: its content's own animation is the preview.</summary>
public sealed class LineCrashPreview : Preview
{
}
