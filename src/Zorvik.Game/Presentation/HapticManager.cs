using Zorvik.Engine.Core;
using Zorvik.Persistence;
using Zorvik.Platform.Device;

namespace Zorvik.Presentation;

/// <summary>
/// Turns the vibration preferences into two patterns, a light one for drawing and collecting and a strong one for
/// popping points, and plays them on the device.
/// </summary>
public sealed class HapticManager : SceneSingleton<HapticManager>
{
    /// <summary>Pop and draw patterns per strength 0, 1 and 2.</summary>
    private static readonly Haptic[] PopPatterns = [new(70, 128), new(90, 255), new(255, 255)];
    private static readonly Haptic[] DrawPatterns = [new(12, 45), new(12, 64), new(24, 100)];

    // default: the strength-1 patterns, in force until the stored strengths are read at start.
    public Haptic popHaptic = new(90, 255);
    public Haptic drawHaptic = new(12, 64);

    /// <summary>The device's vibration motor.</summary>
    public IDevice device = null!;

    /// <summary>A vibration pattern: how long in milliseconds, and how strong from 1 to 255.</summary>
    public readonly record struct Haptic(int length, int amplitude);

    public void DrawHaptic()
    {
        if (Prefs.Haptic)
        {
            Play(drawHaptic);
        }
    }

    public void PopHaptic()
    {
        if (Prefs.Vibration)
        {
            Play(popHaptic);
        }
    }

    /// <summary>Re-reads the strengths; a stored strength outside 0 to 2 keeps the pattern it has.</summary>
    public void UpdateHaptic()
    {
        popHaptic = Pattern(PopPatterns, Prefs.VibrationStrength, popHaptic);
        drawHaptic = Pattern(DrawPatterns, Prefs.HapticStrength, drawHaptic);
    }

    protected override void Start() => UpdateHaptic();

    private static Haptic Pattern(Haptic[] patterns, int strength, Haptic current) =>
        strength >= 0 && strength < patterns.Length ? patterns[strength] : current;

    private void Play(Haptic haptic) => device.Vibrate(haptic.length, haptic.amplitude);
}
