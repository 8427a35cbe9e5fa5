using BenchmarkDotNet.Attributes;
using Zorvik.Persistence;

namespace Zorvik.Benchmarks.Play;

/// <summary>
/// What the visual effects cost: the drawn play frame of <see cref="PlayFrameBenchmarks"/> with the effect strength
/// at its top (2: every effect switch on, the camera and time effects at level 2) against the same frame with
/// effects off (-1). Off here switches off every effect switch, the camera lean and shake and the point tracers
/// and thorns too, which the strength button leaves alone, so the difference is the whole price of the effects.
/// </summary>
public class EffectsFrameBenchmarks : PlayFrameBenchmarkBase
{
    [Params(2, -1)]
    public int effectStrength { get; set; } = 2;

    protected override PlayLoad CreateLoad() => new(drawn: true, () => SetEffects(effectStrength));

    internal static void SetEffects(int strength)
    {
        bool on = strength >= 0;
        Prefs.Effect = on;
        Prefs.EffectStrength = strength;
        Prefs.PointTracerOn = Prefs.PointThornOn = on;
        Prefs.CameraMovementOn = Prefs.CameraShakingOn = Prefs.SlowMotionOn = Prefs.CameraZoomOn = on;
        Prefs.LineProgressEffect = Prefs.LineProfitEffect = Prefs.LineAuroraEffect = Prefs.LineFireEffect = on;
        Prefs.LineCrashEffect = Prefs.LineDistortionEffect = on;
        Prefs.PointExplodeEffect = Prefs.PointDistortionEffect = Prefs.PointFragEffect = on;
        Prefs.BackgroundColorChange = Prefs.BackgroundGradientChange = on;
        Prefs.GridChangeAnimation = Prefs.GridBeatAnimation = Prefs.FeverEnterAnimation = on;
        Prefs.BackgroundParticle = Prefs.TextEffect = on;
        if (on)
        {
            Prefs.CameraMovementValue = strength;
            Prefs.CameraShakingValue = strength;
            Prefs.SlowMotionValue = strength;
            Prefs.CameraZoomValue = strength;
        }
    }
}
