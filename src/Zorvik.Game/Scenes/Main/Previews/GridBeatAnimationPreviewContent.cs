using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The grid beat's content: the play field's beat frame swelling out of the miniature's border once a beat.</summary>
public static class GridBeatAnimationPreviewContent
{
    public static GridBeatAnimationPreview Build(RectTransform frame)
    {
        (GridBeatAnimationPreview preview, PreviewField field, GridBeatPulse pulse) = PreviewScenes.WithAnimation<GridBeatAnimationPreview, GridBeatPulse>(frame, "Beat");
        pulse.frame = PlayInterface.Picture(field.stage, "Beat Frame", Vector2.Zero, new Vector2(PreviewSettings.FieldSide), PlayPrefabs.Frame, PlaySettings.GridBeat.Color);

        // Behind the border and the dots, as play draws it in the background.
        pulse.frame.transform.SetSiblingIndex(1);
        pulse.color = PlaySettings.GridBeat.Color;
        pulse.endScale = PlaySettings.GridBeat.EndScale;
        pulse.loopTime = PlaySettings.GridBeat.Interval;
        return preview;
    }
}
