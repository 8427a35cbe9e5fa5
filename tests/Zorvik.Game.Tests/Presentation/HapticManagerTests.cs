/*
 * Checks which vibration patterns the haptic manager chooses and when it sends them to the device.
 * Most tests build a bare runtime through Create, which gives the manager recognisable scene
 * patterns and a headless device that records each vibration. The other two run real play, one to
 * count the pulses of a stroke and one to see the record stay bounded.
 */
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Presentation;
using Zorvik.Scenes;
using Zorvik.Tests.Autoplay;
using Zorvik.Tests.Play;

namespace Zorvik.Tests.Presentation;

public sealed class HapticManagerTests
{
    /// <summary>Patterns a scene could set, unlike any of the strength table.</summary>
    private static readonly HapticManager.Haptic ScenePop = new(1, 1);
    /// <summary>
    /// Differs from ScenePop, so a swapped pair of patterns would show.
    /// </summary>
    private static readonly HapticManager.Haptic SceneDraw = new(2, 2);

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the record starts
    /// empty.
    /// </summary>
    private readonly HeadlessDevice device = new();

    /// <summary>
    /// The vibration strength picks the pop pattern and the haptic strength the draw pattern,
    /// independently: with 5 and 1 the pop keeps its scene value (1, 1) while the draw becomes (12,
    /// 64).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 70, 128, 12, 45)]
    [InlineData(1, 1, 90, 255, 12, 64)]
    [InlineData(2, 2, 255, 255, 24, 100)]
    [InlineData(2, 0, 255, 255, 12, 45)]
    [InlineData(5, 1, 1, 1, 12, 64)]
    [InlineData(-1, 3, 1, 1, 2, 2)]
    public void TheStrengthsPickThePatternsAndOneOutsideZeroToTwoKeepsTheSceneValue(
        int vibrationStrength, int hapticStrength, int popLength, int popAmplitude, int drawLength, int drawAmplitude)
    {
        HapticManager haptics = Create();
        Prefs.VibrationStrength = vibrationStrength;
        Prefs.HapticStrength = hapticStrength;

        haptics.UpdateHaptic();

        Assert.Equal(new HapticManager.Haptic(popLength, popAmplitude), haptics.popHaptic);
        Assert.Equal(new HapticManager.Haptic(drawLength, drawAmplitude), haptics.drawHaptic);
    }

    [Fact]
    public void TheStoredStrengthsApplyAtStart()
    {
        HapticManager haptics = Create();
        Prefs.VibrationStrength = 2;
        Prefs.HapticStrength = 0;

        // The first frame starts the component, which replaces the scene patterns without a call
        // to UpdateHaptic.
        EngineRuntime.Current.RunFrames(1);

        Assert.Equal(new HapticManager.Haptic(255, 255), haptics.popHaptic);
        Assert.Equal(new HapticManager.Haptic(12, 45), haptics.drawHaptic);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void EachPatternVibratesTheDeviceOnlyWhileItsPreferenceIsOn(bool haptic, bool vibration)
    {
        HapticManager haptics = Create();
        Prefs.Haptic = haptic;
        Prefs.Vibration = vibration;

        haptics.DrawHaptic();
        haptics.PopHaptic();

        // No frame has run, so the scene patterns still hold. Draw is called first, so its (2, 2)
        // precedes (1, 1).
        var expected = new List<(long, int)>();
        if (haptic)
        {
            expected.Add((2, 2));
        }

        if (vibration)
        {
            expected.Add((1, 1));
        }

        Assert.Equal(expected, device.vibrations);
    }

    [Fact]
    public void DrawingASegmentGivesAShortPulse()
    {
        using PlayHarness play = new(("HapticStrength", "2"));
        HapticManager haptics = new GameObject("Haptics").AddComponent<HapticManager>();
        haptics.device = device;
        play.game.RunFrames(1);

        play.Slide(0, 0, 1, 2);

        // Passing three dots draws two segments, each with the strongest draw pattern.
        Assert.Equal([(24L, 100), (24L, 100)], device.vibrations);
    }

    [Fact]
    public void AHeadlessRunKeepsOnlyTheLatestVibrationsHoweverLongItPlays()
    {
        using var played = new AutoplayRun(SceneNames.Game, 3, autoplay: true);
        var headless = (HeadlessDevice)GameScenes.device;

        // A minute of play: hundreds of segments and pops, each asking for a vibration.
        played.RunFrames(3600);

        // Equality shows that the list was filled up to its limit and then held there.
        Assert.Equal(HeadlessDevice.KeptVibrations, headless.vibrations.Count);
    }

    private HapticManager Create()
    {
        // Constructing the runtime makes it the current one, which the GameObject below needs.
        _ = new EngineRuntime();
        HapticManager haptics = new GameObject("Haptics").AddComponent<HapticManager>();
        haptics.device = device;
        haptics.popHaptic = ScenePop;
        haptics.drawHaptic = SceneDraw;
        return haptics;
    }
}
