using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation.Distortion;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The line-distortion preview's content: a stroke whose strike line drags the play scene's bending wake across the field.</summary>
public static class LineDistortionPreviewContent
{
    public static LineDistortionPreview Build(RectTransform frame)
    {
        (LineDistortionPreview preview, PreviewField field, WakeStroke stroke) = StrokeContent.Create<LineDistortionPreview, WakeStroke>(frame, withPoint: false);
        Transform space = field.DistortionSpace("Effects");
        var holder = new GameObject("Line", space);
        stroke.wake = PlayPrefabs.Railgun(holder.transform);
        stroke.wake.material = stroke.strikeTo.Y > stroke.strikeFrom.Y ? DistortionMaterials.up : DistortionMaterials.down;
        stroke.wake.time = PlaySettings.Line.TrailTime * PlaySettings.Line.RailgunScale;
        stroke.wake.gameObject.SetActive(false);
        stroke.scale = PreviewSettings.Scale;

        // As play sizes the wake: the line's length times its scale, riding ahead of the line.
        float length = PreviewField.ToPlay(stroke.strike.sizeDelta).X;
        stroke.width = length * PlaySettings.Line.RailgunScale;
        stroke.lead = new Vector2(0f, MathF.Sign(stroke.strikeTo.Y - stroke.strikeFrom.Y) * PlaySettings.Line.RailgunOffset);
        return preview;
    }
}
