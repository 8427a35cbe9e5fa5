/*
 * Taps the switches and gauge arrows of the options page in a composed game, then checks that the
 * stored preferences, the lit gauge cells, the button icons and, for sound, the live audio sources
 * agree. Most tests seed preferences through the OptionsPage constructor, which has loaded the
 * page and run two frames before it returns, so the seeds are in force before the first tap. A
 * switch and its strength or volume are stored apart, and much of the checking is about how one
 * behaves while the other moves. LitCells and Stored reduce the gauge and the raw store to values
 * that can be compared. The last test reaches the same controls through the real menu instead.
 */
using Zorvik.Common;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

/// <summary>The options page's switches and gauges, pressed through the real input path.</summary>
public sealed class OptionsTests
{
    /// <summary>The eleven effect switches of the strength gauge, by the lowest strength that turns each on.</summary>
    private static readonly (string key, int level)[] StrengthSwitches =
    [
        ("PointExplodeEffect", 0), ("GridBeatAnimation", 0), ("TextEffect", 0),
        ("SlowMotionOn", 1), ("CameraZoomOn", 1), ("BackgroundGradientChange", 1),
        ("LineAuroraEffect", 2), ("LineFireEffect", 2), ("LineDistortionEffect", 2), ("PointDistortionEffect", 2),
        ("BackgroundParticle", 2),
    ];

    /// <summary>Effect switches the gauge never writes.</summary>
    private static readonly string[] OtherSwitches =
    [
        "PointTracer", "PointThorn", "CameraPullingOn", "CameraShakingOn", "LineProgressEffect", "LineProfitEffect",
        "LineCrashEffect", "PointFragEffect", "BackgroundColorChange", "GridChangeAnimation", "FeverEnterAnimation",
    ];

    /// <summary>
    /// The level also sets the seed: level -1 starts from a stored -2, so the single tap up lands
    /// on -1, where no switch meets its threshold.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void EachEffectStrengthTurnsOnItsSwitchesAndOffTheRestWithoutTouchingOtherEffects(int level)
    {
        // The strength one below is stored, and raised to the level by the gauge; the other effects start off.
        using var page = new OptionsPage([("EffectStrength", (level - 1).ToString()), .. OtherSwitches.Select(key => (key, "0"))]);

        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.UpSuffix);

        Assert.Equal(level, Prefs.EffectStrength);
        // A switch is on once the strength has reached its level, so the sets nest: -1 gives none,
        // 0 the first three, 1 six and 2 all eleven.
        Assert.All(StrengthSwitches, s => Assert.Equal(level >= s.level, Stored(s.key)));
        // These were seeded with 0, so a gauge step that turned one of them on would show here.
        Assert.All(OtherSwitches, key => Assert.False(Stored(key)));
        Assert.Equal(level >= 0, Prefs.Effect);
        // Strengths count from -1 and cells from 0, hence the offset: strength 2 lights three
        // cells and strength -1 lights none.
        Assert.Equal(level + 1, LitCells(page.options.effectGuage));
        Assert.Same(level >= 0 ? OptionIcons.effect[1] : OptionIcons.effect[0], page.options.effectButton.icon.sprite);
    }

    /// <summary>
    /// The seed of 1 leaves room for one step up to 2, a strength at which all eleven switches are
    /// on, so the last check can expect every one of them.
    /// </summary>
    [Fact]
    public void EffectsTurnedOffStayOffWhileTheirStrengthMovesAndReturnAtTheStoredStrength()
    {
        using var page = new OptionsPage(("EffectStrength", "1"));

        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.SwitchSuffix);
        Assert.False(Prefs.Effect);
        Assert.All(StrengthSwitches, s => Assert.False(Stored(s.key)));
        Assert.Same(OptionIcons.effect[0], page.options.effectButton.icon.sprite);

        // The step is stored although effects are off, but it must neither turn Prefs.Effect back
        // on nor write a 1 to any strength switch.
        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.UpSuffix);
        Assert.Equal(2, Prefs.EffectStrength);
        Assert.False(Prefs.Effect);
        Assert.All(StrengthSwitches, s => Assert.False(Stored(s.key)));

        // Switching on has to use the strength reached while off. With the 1 from the start, the
        // five switches of level 2 would still be 0.
        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.SwitchSuffix);
        Assert.True(Prefs.Effect);
        Assert.All(StrengthSwitches, s => Assert.True(Stored(s.key)));
        Assert.Same(OptionIcons.effect[1], page.options.effectButton.icon.sprite);
    }

    /// <summary>
    /// Here the strength, not a tap on the switch, turns effects off: 0 lowered once is -1. Raising
    /// it is therefore enough to bring them back, unlike in the test above, where the switch was
    /// tapped off.
    /// </summary>
    [Fact]
    public void AStoredStrengthOfMinusOneWithTheSwitchOnTurnsEffectsOffUntilRaised()
    {
        using var page = new OptionsPage(("EffectStrength", "0"));

        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.DownSuffix);
        Assert.False(Prefs.Effect);
        Assert.All(StrengthSwitches, s => Assert.False(Stored(s.key)));

        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.UpSuffix);
        Assert.True(Prefs.Effect);
        // Both sides are compared in order, so the expected keys follow the order of the
        // StrengthSwitches table.
        Assert.Equal(["PointExplodeEffect", "GridBeatAnimation", "TextEffect"], StrengthSwitches.Where(s => Stored(s.key)).Select(s => s.key));
    }

    /// <summary>
    /// Nothing is tapped in this test, so the values checked come from what opening the page
    /// writes.
    /// </summary>
    [Fact]
    public void TheOpeningPageAppliesTheStoredStrengthOrNoneWhenEffectsAreOff()
    {
        // LineFireEffect needs strength 2. Seeding it on against strength 0 shows that opening the
        // page also clears switches which the strength does not allow.
        using (new OptionsPage(("EffectStrength", "0"), ("LineFireEffect", "1")))
        {
            Assert.Equal(["PointExplodeEffect", "GridBeatAnimation", "TextEffect"], StrengthSwitches.Where(s => Stored(s.key)).Select(s => s.key));
        }

        using (new OptionsPage(("Effect", "0")))
        {
            Assert.All(StrengthSwitches, s => Assert.False(Stored(s.key)));
        }
    }

    /// <summary>
    /// One step down from 0.15 gives 0.05, which is above zero but under the 0.1 that sound effects
    /// need. The small volume stays stored, and SfxOn reads false because of it.
    /// </summary>
    [Fact]
    public void SoundEffectsFallSilentBelowATenthAlthoughTheirSwitchIsOn()
    {
        using var page = new OptionsPage(("SfxVolume", "0.15"));
        AudioSource click = AudioManager.Instance[Options.ClickSfxKey]!;

        page.Tap(OptionsPageBuilder.SfxName + OptionsPageBuilder.DownSuffix);

        Assert.Equal(0.05f, Prefs.SfxVolume, 4);
        Assert.False(Prefs.SfxOn);
        Assert.Same(PanelIcons.sfx[0], page.options.sfxButton.icon.sprite);
        Assert.All(AudioManager.Instance.sfx, source => Assert.Equal(0f, source.volume));
        // The gauge shows the stored volume and not whether anything is heard, so 0.05 still
        // lights one cell while the sources are at zero.
        Assert.Equal(1, LitCells(page.options.sfxGuage));

        page.Tap(OptionsPageBuilder.SfxName + OptionsPageBuilder.UpSuffix);
        Assert.Equal(0.15f, Prefs.SfxVolume, 4);
        Assert.True(Prefs.SfxOn);
        // With the volume back at 0.15 the source carries the stored value again. Four decimals
        // are compared because the steps are float arithmetic.
        Assert.Equal(0.15f, click.volume, 4);
        Assert.Same(PanelIcons.sfx[1], page.options.sfxButton.icon.sprite);
    }

    /// <summary>
    /// Same seed and step as for sound effects, but music has no lower limit besides zero: at 0.05
    /// it is still on and its source plays at that volume.
    /// </summary>
    [Fact]
    public void MusicPlaysOnAtAnyVolumeAboveNothing()
    {
        using var page = new OptionsPage(("MusicVolume", "0.15"));
        AudioSource music = AudioManager.Instance.music;

        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.DownSuffix);
        Assert.Equal(0.05f, Prefs.MusicVolume, 4);
        Assert.True(Prefs.MusicOn);
        Assert.Equal(0.05f, music.volume, 4);

        // A full step from 0.05 would pass zero, so the result is clamped to exactly 0, and that
        // is what turns music off.
        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.DownSuffix);
        Assert.Equal(0f, Prefs.MusicVolume);
        Assert.False(Prefs.MusicOn);
        Assert.Equal(0f, music.volume);
        Assert.Equal(0, LitCells(page.options.musicGuage));
        Assert.Same(PanelIcons.music[0], page.options.musicButton.icon.sprite);
    }

    /// <summary>
    /// Starts sound at 0.5 to walk down over several steps, and music at 0.9 so that its second
    /// step up runs into the end.
    /// </summary>
    [Fact]
    public void VolumeStepsLandOnTenthsAndStopAtTheEnds()
    {
        using var page = new OptionsPage(("SfxVolume", "0.5"), ("MusicVolume", "0.9"));
        Assert.Equal(5, LitCells(page.options.sfxGuage));

        for (int i = 0; i < 4; i++)
        {
            // The volume goes through 0.4, 0.3 and 0.2 to 0.1.
            page.Tap(OptionsPageBuilder.SfxName + OptionsPageBuilder.DownSuffix);
        }

        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.UpSuffix);
        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.UpSuffix);

        // No precision is given, so the volume must be exactly the float 0.1. Rounding drift to
        // just under it would fall below the limit for sound effects and make SfxOn false on the
        // next line.
        Assert.Equal(0.1f, Prefs.SfxVolume);
        Assert.True(Prefs.SfxOn);
        Assert.Equal(1, LitCells(page.options.sfxGuage));
        Assert.Equal(1f, Prefs.MusicVolume);
        Assert.Equal(10, LitCells(page.options.musicGuage));
    }

    /// <summary>
    /// Volumes are not seeded: both start at 0.5, as the 0.6 after one step up shows, and both
    /// switches start on, since one tap turns them off.
    /// </summary>
    [Fact]
    public void ASoundSwitchTurnedOffStaysOffWhileItsGaugeRises()
    {
        using var page = new OptionsPage();

        page.Tap(OptionsPageBuilder.SfxName + OptionsPageBuilder.SwitchSuffix);
        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.SwitchSuffix);
        Assert.False(Prefs.SfxOn);
        Assert.False(Prefs.MusicOn);
        Assert.Equal(0f, AudioManager.Instance.music.volume);

        page.Tap(OptionsPageBuilder.SfxName + OptionsPageBuilder.UpSuffix);
        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.UpSuffix);

        Assert.Equal(0.6f, Prefs.SfxVolume, 4);
        Assert.Equal(0.6f, Prefs.MusicVolume, 4);
        Assert.False(Prefs.SfxOn);
        Assert.False(Prefs.MusicOn);
        // The stored volume has risen to 0.6, but the sources must stay at zero for as long as the
        // switch is off.
        Assert.All(AudioManager.Instance.sfx, source => Assert.Equal(0f, source.volume));
        Assert.Equal(0f, AudioManager.Instance.music.volume);
    }

    /// <summary>
    /// One gauge moves two stored strengths. From (2, 0) a step up gives (2, 1), as the first is
    /// already at its top, and three steps down give (1, 0), (0, -1) and (-1, -1).
    /// </summary>
    [Fact]
    public void BothVibrationStrengthsMoveTogetherAndAreClampedEachOnItsOwn()
    {
        using var page = new OptionsPage(("HapticStrength", "2"), ("VibrationStrength", "0"));

        page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.UpSuffix);
        Assert.Equal((2, 1), (Prefs.HapticStrength, Prefs.VibrationStrength));

        for (int i = 0; i < 3; i++)
        {
            page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.DownSuffix);
        }

        Assert.Equal((-1, -1), (Prefs.HapticStrength, Prefs.VibrationStrength));
        Assert.False(Prefs.Haptic);
        Assert.False(Prefs.Vibration);
        Assert.Equal(0, LitCells(page.options.hapticGuage));
        Assert.Same(PanelIcons.haptic[0], page.options.hapticButton.icon.sprite);

        // At -1 both count as off because of the strength alone, so one step up to 0 turns both on
        // again and lights the first cell.
        page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.UpSuffix);
        Assert.True(Prefs.Haptic);
        Assert.True(Prefs.Vibration);
        Assert.Equal(1, LitCells(page.options.hapticGuage));
    }

    /// <summary>
    /// Vibration is seeded off while Haptic starts on, so a tap that flips each flag by itself
    /// leaves them swapped rather than equal.
    /// </summary>
    [Fact]
    public void TheHapticSwitchTurnsEachVibrationTheOtherWayAndKeepsThemOffWhileTheStrengthMoves()
    {
        using var page = new OptionsPage(("Vibration", "0"));

        page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.SwitchSuffix);
        Assert.False(Prefs.Haptic);
        Assert.True(Prefs.Vibration);
        Assert.Same(PanelIcons.haptic[0], page.options.hapticButton.icon.sprite);

        // A strength step brings both flags in line with the haptic switch. Haptic is off, so
        // Vibration, on until now, goes off with it.
        page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.UpSuffix);
        Assert.Equal(2, Prefs.HapticStrength);
        Assert.False(Prefs.Haptic);
        Assert.False(Prefs.Vibration);
    }

    /// <summary>
    /// A volume of 0.3 lights the first three cells. Material and colour are both pinned here,
    /// while LitCells goes by the material alone.
    /// </summary>
    [Fact]
    public void LitCellsAreOpaqueWhiteAndDimOnesFaintOverlays()
    {
        using var page = new OptionsPage(("SfxVolume", "0.3"));

        Image[] cells = page.options.sfxGuage;

        Assert.All(cells[..3], cell => Assert.Equal((InterfaceMaterial.Default, Color.white), (cell.material, cell.color)));
        Assert.All(cells[3..], cell => Assert.Equal((InterfaceMaterial.Overlay, Color.white with { a = Options.DimCellAlpha }), (cell.material, cell.color)));
    }

    [Fact]
    public void TheSoundSwitchesClickAndTheOthersDoNot()
    {
        using var page = new OptionsPage();
        AudioSource click = AudioManager.Instance[Options.ClickSfxKey]!;

        // The silent switches have to be tapped first: once the click is playing, isPlaying could
        // no longer show that they made no sound.
        page.Tap(OptionsPageBuilder.HapticName + OptionsPageBuilder.SwitchSuffix);
        page.Tap(OptionsPageBuilder.EffectName + OptionsPageBuilder.SwitchSuffix);
        Assert.False(click.isPlaying);

        page.Tap(OptionsPageBuilder.MusicName + OptionsPageBuilder.SwitchSuffix);
        Assert.True(click.isPlaying);
    }

    /// <summary>
    /// The word "Vibration" is the same in English and German, so the grid size label is what
    /// proves that the German texts are in use.
    /// </summary>
    [Fact]
    public void ThePageSpeaksThePlayersLanguageAndFollowsAChangeAtOnce()
    {
        using var page = new OptionsPage(("LanguageKey", "15"));
        Text label = page.TextOf(OptionsPageBuilder.HapticName + " Label");
        Assert.Equal("Vibration", label.text);
        Assert.Equal("Rastergröße", page.TextOf(OptionsPageBuilder.GridSizeButtonName + "/Label").text);

        // The preference is set directly and the label object was fetched before, so the text and
        // font must change in place on the open page within a frame.
        Prefs.LanguageKey = 23;
        page.game.RunFrames(1);

        Assert.Equal("진동", label.text);
        Assert.Same(SceneFonts.Font(1), label.font);
    }

    /// <summary>
    /// Uses the composed menu rather than the page built by OptionsPage, so it covers the wiring
    /// between the menu, the controls and the language window.
    /// </summary>
    [Fact]
    public void TheMenusOptionPageCarriesTheControlsAndTheLanguageButton()
    {
        using var game = new GameHarness("Main", prefs: ("TutorialFinished", "1"));
        MainManager menu = MainManager.Instance;
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive("Navigation 4").transform));
        // The option page lies two page widths along the strip, so the sum nears zero on arrival.
        // Taps aim at on-screen positions and have to wait for that.
        game.RunUntil(() => MathF.Abs(menu.dynamicUI.anchoredPosition.X + 2f * MainManager.PageWidth) < 1f, 240, "settled on the option page");

        OptionsPage.TapButton(game, OptionsPageBuilder.EffectName + OptionsPageBuilder.SwitchSuffix);
        Assert.False(Prefs.Effect);

        OptionsPage.TapButton(game, OptionsPageBuilder.LanguageButtonName);
        Assert.True(game.FindActive(LanguageWindowBuilder.WindowName).activeInHierarchy);
    }

    /// <summary>
    /// Goes by the material, which differs between lit and dim cells, since both have a white base
    /// colour.
    /// </summary>
    private static int LitCells(Image[] cells) => cells.Count(cell => cell.material == InterfaceMaterial.Default);

    /// <summary>The flag as the store holds it: every effect switch is written as 1 or 0.</summary>
    private static bool Stored(string key) => Prefs.Find(key)!.Current.IntValue == 1;
}
