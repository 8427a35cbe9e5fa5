namespace Zorvik.Menu.Previews;

/// <summary>The preview of the grid's beat: its content's own animation is the preview.</summary>
public sealed class GridBeatAnimationPreview : Preview
{
}
