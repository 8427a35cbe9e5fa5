namespace Zorvik.Menu.Previews;

/// <summary>The preview of the fever entry: its content's own animation is the preview.</summary>
public sealed class FeverEnterAnimationPreview : Preview
{
}
