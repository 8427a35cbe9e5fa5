/*
 * Sets up a StrokeLean with path positions, line pieces, a finger and the view it works on, then
 * returns the preview owning it. Build only creates and assigns, with timings and sizes taken from
 * the shared settings. Order matters: the finger starts at path[0], and the strike's two ends
 * derive from where its line was placed.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;
using S = Zorvik.Scenes.Main.Previews.PreviewAnimationSettings;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The lean's content: a finger draws down the right side and the field leans with the stroke.</summary>
public static class CameraMovementPreviewContent
{
    public static CameraMovementPreview Build(RectTransform frame)
    {
        (CameraMovementPreview preview, PreviewField field, StrokeLean lean) = PreviewScenes.WithAnimation<CameraMovementPreview, StrokeLean>(frame, "Lean");
        lean.path = [.. S.LeanPath.Select(field.DotPosition)];
        // Skip(1) makes i the index of the previous dot, so three dots give Segment (0) from dot 0
        // to 1 and Segment (1) from 1 to 2.
        lean.segments = [.. S.LeanPath.Skip(1).Select((dot, i) => field.StrikeLine($"Segment ({i})", S.LeanPath[i], dot).rectTransform)];
        lean.growSegments = true;
        lean.thickness = PreviewSettings.StrikeLineThickness;
        lean.segmentOffset = PreviewSettings.SegmentOffset;

        // The segments fire together as one line from where they were drawn, across to the far side.
        lean.strike = field.StrikeLine("Strike", S.LeanPath[0], S.LeanPath[^1]).rectTransform;
        // Sign pushes the start outward, away from the centre; at X = 0 it adds nothing.
        lean.strikeFrom = lean.strike.anchoredPosition + new Vector2(MathF.Sign(lean.strike.anchoredPosition.X) * PreviewSettings.SegmentOffset, 0f);
        lean.strikeTo = lean.strike.anchoredPosition with { X = -lean.strike.anchoredPosition.X };
        lean.launch = PreviewScenes.LineLaunch();
        lean.finger = PlayInterface.Picture(field.stage, "Finger", lean.path[0], new Vector2(PreviewSettings.FingerSize), ProceduralSprites.softCircle, PreviewSettings.FingerColor).rectTransform;
        lean.view = PreviewScenes.View(field);
        lean.segmentTime = S.LeanSegmentTime;
        lean.liftTime = S.LeanLiftTime;
        lean.loopTime = S.LeanLoopTime;
        lean.value = CameraMovementValue.FromLevel(S.EffectLevel);
        lean.scale = PreviewSettings.Scale;
        return preview;
    }
}
