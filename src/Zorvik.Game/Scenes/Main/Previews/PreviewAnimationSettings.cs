namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The timing and layout of the animated previews of the camera, background, fever, grid and fragment effects, in
/// stage units (see <see cref="PreviewField"/>) and seconds of game time.
/// </summary>
public static class PreviewAnimationSettings
{
    /// <summary>The camera and time effects at the level a new player has; their numbers are the same at every level.</summary>
    public const int EffectLevel = 1;

    /// <summary>The seed of the hue steps, drawn afresh at every run: every run of a preview looks the same.</summary>
    public const int RandomSeed = 7;

    /// <summary>A blue top over a violet bottom: the hues move on visibly from there, and they read on the card.</summary>
    public const float StartHue = 0.6f;

    public const float EndHue = 0.72f;

    /// <summary>A whole breath in 2.5 s: the play background's four-second halves would be too slow to notice here.</summary>
    public const float BreathHalfTime = 1.25f;

    /// <summary>A point just launched, in from the bottom border at a segment's middle, drifts toward its thorn at the top.</summary>
    public static readonly Vector2 StrikePointStart = new(-50f, -176f);

    public static readonly Vector2 StrikePointTarget = new(50f, 196f);

    public const float StrikePointSpeed = 30f;

    /// <summary>The line drawn on the top segment from dot 1 to dot 2 fires half a second in and pops the point at the bottom.</summary>
    public const int StrikeLineFrom = 1;

    public const int StrikeLineTo = 2;

    public const float StrikeFireTime = 0.5f;

    /// <summary>A pop, then a breath of rest before the next run.</summary>
    public const float StrikeLoopTime = 1.8f;

    /// <summary>The close call: a point from the bottom flies fast toward its thorn at the top and is met head-on by a line from the top.</summary>
    public static readonly Vector2 CloseCallPointStart = new(50f, -176f);

    public static readonly Vector2 CloseCallPointTarget = new(-50f, 196f);

    public const float CloseCallPointSpeed = 200f;

    /// <summary>The thorn's zone reaches 1.3 segments into the field, as in play.</summary>
    public const float CloseCallDistance = 1.3f * PreviewSettings.FieldSide / 4f;

    /// <summary>Fired shortly after the point enters its zone, so the close call lasts a moment before the pop.</summary>
    public const float CloseCallFireTime = 1.65f;

    public const float CloseCallLoopTime = 2.6f;

    /// <summary>The camera's size at rest on a 9:16 screen; the close call zooms to play's close-call size.</summary>
    public const float RestCameraSize = 960f;

    /// <summary>A stroke of the line and point previews: the finger touches 0.3 s in, takes 0.35 s a segment and rests 0.4 of that on its last dot; the strike crosses at 600 units a second; a new stroke every 2.6 s.</summary>
    public const float StrokeStartDelay = 0.3f;

    public const float StrokeSegmentTime = 0.35f;

    public const float StrokeHold = 0.4f;

    public const float StrokeStrikeSpeed = 600f;

    public const float StrokeLoopTime = 2.6f;

    /// <summary>The stroke of the lean: down the right side over three segments, a third of a second each, lifted after a held moment.</summary>
    public static readonly int[] LeanPath = [4, 5, 6, 7];

    public const float LeanSegmentTime = 0.3f;

    public const float LeanLiftTime = 1.4f;

    public const float LeanLoopTime = 2.4f;

    /// <summary>The grid climbs from three to six segments a side, each shown for 0.8 s.</summary>
    public const float GridStepTime = 0.8f;

    /// <summary>The gauge fills for 0.8 s, the fever lasts 1.8 s, then 0.5 s of normal colours before the next run.</summary>
    public const float FeverFillTime = 0.8f;

    public const float FeverTime = 1.8f;

    public const float FeverLoopTime = 3.1f;

    /// <summary>The play interface's gauge and flame sit just above the miniature field, in play units scaled down.</summary>
    public static readonly Vector2 FeverGaugePosition = new(-60f, 520f);

    public static readonly Vector2 FeverFlamePosition = new(360f, 520f);
}
