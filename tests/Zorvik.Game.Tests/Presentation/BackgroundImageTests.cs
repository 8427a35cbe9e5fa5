/*
 * Checks the background gradient: the averaging and wrapping of its two hues, how strikes and
 * breathing move them, the preferences that stop this, its single instance, the frame rate and the
 * camera that draws it. Apart from the pure averaging test, each starts a GameHarness, often
 * through MenuWithColourChange, and reads BackgroundImage.Instance. Hues lie on a circle where 1
 * meets 0, so the tests compare them with CircleDistance or take the forward difference with
 * Mathf.Repeat.
 */
using Zorvik.Common;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Presentation;

public sealed class BackgroundImageTests
{
    /// <summary>
    /// For 0.95 and 0.05 the plain mean is 0.5, but the shorter arc crosses 0, so the result is 0.
    /// For 0.6 and 0 it runs from 0.6 up to 1, with its middle at 0.8. The hues 0.25 and 0.75 lie
    /// exactly half a circle apart, and that tie goes to 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.05f, 0f)]
    [InlineData(0.05f, 0.95f, 0f)]
    [InlineData(0.2f, 0.4f, 0.3f)]
    [InlineData(0.9f, 0.3f, 0.1f)]
    [InlineData(0.6f, 0f, 0.8f)]
    [InlineData(0.25f, 0.75f, 0.5f)]
    [InlineData(0.7f, 0.7f, 0.7f)]
    public void RepeatAverageMeetsHalfwayAlongTheShorterArc(float a, float b, float expected)
    {
        float average = BackgroundImage.RepeatAverage(a, b);

        // CircleDistance counts 1 and 0 as the same hue, so this range check is what catches a
        // result of 1 that was not wrapped to 0.
        Assert.InRange(average, 0f, 0.9999999f);
        Assert.True(CircleDistance(average, expected) < 1e-5f, $"{average}, expected {expected}");
    }

    [Theory]
    [InlineData(1.25f, 0.25f)]
    [InlineData(-0.1f, 0.9f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void SettingAHueWrapsItAndColoursTheGradientEnd(float set, float expected)
    {
        using GameHarness game = MenuWithColourChange(false);
        BackgroundImage background = BackgroundImage.Instance;

        background.StartHue = set;
        background.EndHue = set;

        Assert.True(CircleDistance(background.StartHue, expected) < 1e-5f, $"{background.StartHue}, expected {expected}");
        Assert.InRange(background.EndHue, 0f, 0.9999999f);
        // Built from the component's own saturation and value, so the check still holds when those
        // are retuned.
        Color expectedColor = Color.HSVToRGB(expected, background.saturation, background.value);
        AssertNear.Equal(expectedColor, background.renderer.startColor, 1e-4f);
        AssertNear.Equal(expectedColor, background.renderer.endColor, 1e-4f);
    }

    [Fact]
    public void AStrikeMovesThePairOnByAboutASixthAndSpreadsItsHues()
    {
        using GameHarness game = MenuWithColourChange(true);
        BackgroundImage background = BackgroundImage.Instance;

        for (int strike = 0; strike < 20; strike++)
        {
            // The centre is the average along the shorter arc. A strike leaves the hues at most a
            // third apart, less than half the circle, so that arc is the one between them.
            float centre = BackgroundImage.RepeatAverage(background.StartHue, background.EndHue);
            background.ChangeColor();

            // Repeat turns a step across 0 into a forward one: from 0.95 to 0.1 gives 0.15, not
            // -0.85. The allowed range, 1/9 to 2/9, has 1/6 as its middle.
            float moved = Mathf.Repeat(BackgroundImage.RepeatAverage(background.StartHue, background.EndHue) - centre, 1f);
            Assert.InRange(moved, 1f / 9f - 1e-5f, 2f / 9f + 1e-5f);
            // The difference is taken as start minus end, so it also fixes the order: the start
            // hue must lead the end hue by 1/9 to 1/3.
            Assert.InRange(Mathf.Repeat(background.StartHue - background.EndHue, 1f), 1f / 9f - 1e-5f, 1f / 3f + 1e-5f);
        }
    }

    [Fact]
    public void BreathingDriftsBothHuesTogetherOnRealTimeEvenWhilePaused()
    {
        using GameHarness game = new("Main", prefs: ("TutorialFinished", "1"));
        BackgroundImage background = BackgroundImage.Instance;
        background.breatheTime = 1000;
        background.ChangeColor();
        float start = background.StartHue, end = background.EndHue;
        // With the game's time stopped, a drift driven by scaled time would stay at zero and fail
        // the checks below.
        TimeScale.ForceSetValue(0f);

        game.RunFrames(30);

        // Half a rising breath: (0.5)² of the range.
        float expected = 0.25f * BackgroundImage.BreatheRange;
        Assert.True(MathF.Abs(Mathf.Repeat(background.StartHue - start, 1f) - expected) < 2e-3f, $"start moved to {background.StartHue} from {start}");
        Assert.True(MathF.Abs(Mathf.Repeat(background.EndHue - end, 1f) - expected) < 2e-3f, $"end moved to {background.EndHue} from {end}");
        // The time scale is static, so it is put back for the tests that run next.
        TimeScale.ForceSetValue(1f);
    }

    /// <summary>
    /// Either preference at 0 stops the drift between strikes, but only the colour change also
    /// stops the jump on a strike; the second value says whether that jump remains.
    /// </summary>
    [Theory]
    [InlineData("BackgroundColorChange", false)]
    [InlineData("BackgroundGradientChange", true)]
    public void WithAChangeOffTheHuesStayPutBetweenStrikes(string pref, bool strikeMovesHues)
    {
        using GameHarness game = new("Main", prefs: [("TutorialFinished", "1"), (pref, "0")]);
        BackgroundImage background = BackgroundImage.Instance;
        background.breatheTime = 100;
        float before = background.StartHue;

        background.ChangeColor();
        Assert.Equal(strikeMovesHues, background.StartHue != before);
        float start = background.StartHue, end = background.EndHue;
        game.RunFrames(20);

        Assert.Equal(start, background.StartHue);
        Assert.Equal(end, background.EndHue);
    }

    [Fact]
    public void ASecondCopyDestroysItselfAndTheFirstKeepsItsColours()
    {
        using GameHarness game = MenuWithColourChange(true);
        BackgroundImage background = BackgroundImage.Instance;
        Color top = background.top;

        BackgroundImage copy = PlayInterface.Background();
        // The copy is only checked after a frame, which gives it time to start, find the first
        // instance and be destroyed.
        game.RunFrames(1);

        Assert.True(copy.gameObject.isDestroyed);
        Assert.Same(background, BackgroundImage.Instance);
        Assert.Equal(top, background.renderer.startColor);
    }

    [Fact]
    public void TheGameIsPacedToTheDisplaysRefreshRate()
    {
        using GameHarness game = MenuWithColourChange(false, refreshRate: 144);

        Assert.Equal(144, Application.targetFrameRate);
    }

    [Fact]
    public void TheGradientFillsTheScreenFirstWhileThePlayCameraLeansAndShakes()
    {
        using GameHarness game = new("Game", prefs: ("TutorialFinished", "1"));
        game.RunFrames(2);
        Camera play = Camera.main!;
        // Pushes the play camera far off its place, so the corner checks pass only if the gradient
        // does not depend on that camera.
        play.transform.localPosition += new Vector3(115f, -140f, 0f);
        BackgroundImage background = BackgroundImage.Instance;

        IReadOnlyList<Camera> order = Camera.allCameras;
        // The gradient's camera has to come first and be the only one to show the background
        // layer. The later cameras must clear nothing, or they would wipe the gradient before
        // drawing.
        Camera own = order[0];
        Assert.Equal(1 << GameLayers.Background, own.cullingMask);
        Assert.Equal(GameLayers.Background, background.gameObject.layer);
        Assert.All(order.Skip(1), camera => Assert.Equal(0, camera.cullingMask & (1 << GameLayers.Background)));
        Assert.All(order.Skip(1), camera => Assert.Equal(CameraClearFlags.Nothing, camera.clearFlags));
        float halfWidth = background.renderer.widthMultiplier / 2f;
        // If all four screen corners fall inside the gradient's rectangle, so does everything
        // between them.
        foreach (Vector2 corner in new Vector2[] { new(0f, 0f), new(Screen.width, 0f), new(0f, Screen.height), new(Screen.width, Screen.height) })
        {
            Vector3 world = own.ScreenToWorldPoint(new Vector3(corner, 0f));
            Assert.InRange(world.X, -halfWidth - 1e-3f, halfWidth + 1e-3f);
            Assert.InRange(world.Y, -BackgroundImage.ViewHeight / 2f - 1e-3f, BackgroundImage.ViewHeight / 2f + 1e-3f);
        }
    }

    /// <summary>
    /// Keeps breathing off, so that only strikes or direct sets move the hues, and fixes the seed
    /// so that the steps of a strike repeat from run to run.
    /// </summary>
    private static GameHarness MenuWithColourChange(bool on, int refreshRate = 60) =>
        new("Main", seed: 1, refreshRate: refreshRate, prefs: [("TutorialFinished", "1"), ("BackgroundColorChange", on ? "1" : "0"), ("BackgroundGradientChange", "0")]);

    private static float CircleDistance(float a, float b)
    {
        // Repeat brings the difference into 0 to 1, and the smaller of it and its complement is
        // the shorter way round: 0.95 and 0.05 give 0.9, then 0.1.
        float d = Mathf.Repeat(a - b, 1f);
        return MathF.Min(d, 1f - d);
    }
}
