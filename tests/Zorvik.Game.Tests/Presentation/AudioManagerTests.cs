/*
 * Checks the audio owner that AudioOwner.Create builds: finding a source by key, volumes from the
 * preferences, pitch and direction of the music, and which owner survives a scene load. Most tests
 * call LoadScene, which loads a registered scene into the class's own EngineRuntime and runs a
 * frame, and then read the owner through the static AudioManager.Instance. The two tests of the
 * game's time scale start a PlayHarness and create the owner there instead. The instance, the
 * preferences and the time scale are reached through static members, so the order of sets, loads
 * and frames within a test matters.
 */
using Zorvik.Common;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Scenes;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Presentation.Sounds;
using Zorvik.Tests.Play;

namespace Zorvik.Tests.Presentation;

/// <summary>The audio owner as a scene builds it: its sources by key, the volume preferences, the music controls, its single life.</summary>
public sealed class AudioManagerTests
{
    private const string Scene = "Audio Scene";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts on a new runtime
    /// with the scene registered but not yet loaded.
    /// </summary>
    private readonly EngineRuntime runtime = new();

    public AudioManagerTests() => runtime.scenes.Register(Scene, _ => AudioOwner.Create());

    /// <summary>
    /// Reads the static instance anew at each use, so a test that compares two owners has to save
    /// the earlier one before it loads again.
    /// </summary>
    private static AudioManager audio => AudioManager.Instance;

    [Fact]
    public void EveryKeyTheGamePlaysNamesAnIdleEffectAndTheMusicLoopsFromTheStart()
    {
        LoadScene();

        foreach (string key in (string[])["AcceptSfx", "BuyProfitSfx", "BuyFailedSfx", "LineFire", "LineMoveSfx", "PointExplodeSfx", "FeverSfx", "Die"])
        {
            // An unknown key gives null, so the throw names the missing key instead of leaving a
            // bare null failure.
            AudioSource effect = audio[key] ?? throw new InvalidOperationException($"No source \"{key}\".");
            Assert.Contains(effect, audio.sfx);
            Assert.False(effect.isPlaying);
            Assert.False(effect.loop);
        }

        Assert.Same(audio.music, audio[SoundBank.MusicKey]);
        Assert.True(audio.music.isPlaying);
        Assert.True(audio.music.loop);
    }

    /// <summary>
    /// The expected number is an index into the effects, -1 stands for the music and null for no
    /// source. With effects A, B, A the key "A" gives 2, because the later of two equal names wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "B" }, "B", 1)]
    [InlineData(new[] { "A", "B", "A" }, "A", 2)]
    [InlineData(new[] { "A", "Music" }, "Music", -1)]
    [InlineData(new[] { "A", "B" }, "C", null)]
    public void TheIndexerFindsTheLastSourceOfAKeyEffectsFirstThenTheMusic(string[] effects, string key, int? expected)
    {
        var owner = new GameObject("Owner");
        // Switched off before the manager is added, so the manager is filled by hand here and does
        // not start up while it still has no sources.
        owner.SetActive(false);
        AudioManager manager = owner.AddComponent<AudioManager>();
        manager.sfx = [.. effects.Select(name => new GameObject(name, owner.transform).AddComponent<AudioSource>())];
        manager.music = new GameObject("Music", owner.transform).AddComponent<AudioSource>();

        AudioSource? found = manager[key];

        Assert.Same(expected switch { null => null, -1 => manager.music, int i => manager.sfx[i] }, found);
    }

    /// <summary>
    /// A switch that is off gives 0 whatever the stored volume, and the two groups do not affect
    /// each other: effects off at 0.8 with music on at 0.3 gives 0 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, true, 0.5f, 0.5f, 0.5f)]
    [InlineData(true, 0.8f, true, 0.3f, 0.8f, 0.3f)]
    [InlineData(false, 0.8f, true, 0.3f, 0f, 0.3f)]
    [InlineData(true, 0.8f, false, 0.3f, 0.8f, 0f)]
    [InlineData(false, 1f, false, 1f, 0f, 0f)]
    public void VolumesFollowTheSoundAndMusicPreferences(bool sfxOn, float sfxVolume, bool musicOn, float musicVolume, float effects, float music)
    {
        LoadScene();
        Prefs.SfxOn = sfxOn;
        Prefs.SfxVolume = sfxVolume;
        Prefs.MusicOn = musicOn;
        Prefs.MusicVolume = musicVolume;

        audio.UpdateVolume();

        Assert.All(audio.sfx, source => Assert.Equal(effects, source.volume));
        Assert.Equal(music, audio.music.volume);
    }

    [Fact]
    public void TheStoredVolumesApplyAsTheOwnerWakes()
    {
        // Both are set before the load, and UpdateVolume is not called, so only the owner's own
        // start can apply them. The expected 0.25 also relies on music being on when no preference
        // says otherwise.
        Prefs.SfxOn = false;
        Prefs.MusicVolume = 0.25f;

        LoadScene();

        Assert.All(audio.sfx, source => Assert.Equal(0f, source.volume));
        Assert.Equal(0.25f, audio.music.volume);
    }

    [Fact]
    public void ReversingTheMusicFlipsTheSignOfItsPitchAndLaterPitchesFollowTheSwitch()
    {
        LoadScene();
        audio.MusicPitch = 0.8f;

        audio.IsMusicReversed = true;
        Assert.Equal(-0.8f, audio.music.pitch);
        audio.MusicPitch = 0.25f;
        Assert.Equal(-0.25f, audio.music.pitch);
        // Setting the same direction twice must change nothing; a setter that just negated the
        // current pitch would turn -0.25 back into 0.25 here.
        audio.IsMusicReversed = true;
        Assert.Equal(-0.25f, audio.music.pitch);

        audio.IsMusicReversed = false;
        Assert.Equal(0.25f, audio.music.pitch);
        audio.MusicPitch = 0.8f;
        Assert.Equal(0.8f, audio.music.pitch);
    }

    [Fact]
    public void TheFeverPitchIsKeptAndPutOnTheFeverSound()
    {
        LoadScene();

        audio.FeverPitch = 5f / 8f;

        Assert.Equal(5f / 8f, audio.FeverPitch);
        Assert.Equal(5f / 8f, audio["FeverSfx"]!.pitch);
        Assert.Equal(1f, audio.music.pitch);
    }

    [Fact]
    public void TheFirstOwnerOutlivesSceneLoadsAndALaterCopyDestroysItselfWithoutASound()
    {
        LoadScene();
        AudioManager first = audio;
        // About a second of play puts the music past 0.9, far enough from the start to tell a
        // restart from a track that simply went on.
        runtime.RunFrames(60);
        Assert.True(first.music.time > 0.9f);

        LoadScene();

        Assert.Same(first, AudioManager.Instance);
        Assert.Equal(runtime.scenes.keptScene, first.gameObject.scene);
        // The surviving owner lives in the kept scene, outside the loaded ones, so both are
        // searched. A copy left over from the second load would be a second match and fail the
        // check.
        Assert.Single(runtime.scenes.loadedScenes.Append(runtime.scenes.keptScene).SelectMany(Roots), o => o.name == AudioOwner.Name);
        Assert.True(first.music.isPlaying);
        Assert.True(first.music.time < 0.1f, "the music starts again when a scene has loaded");
    }

    [Fact]
    public void AnOwnerLeftInAnEarlierRuntimeGivesWayToTheNewOne()
    {
        LoadScene();
        AudioManager earlier = audio;

        // The static instance still points at the earlier runtime's owner at this point. The new
        // owner must replace it, not treat itself as a duplicate and go.
        var later = new EngineRuntime();
        later.scenes.Register(Scene, _ => AudioOwner.Create());
        later.scenes.Load(Scene, LoadSceneMode.Single);
        later.RunFrames(1);

        Assert.NotSame(earlier, AudioManager.Instance);
        Assert.True(audio.music.isPlaying);
    }

    [Fact]
    public void TheGameSpeedSetsTheMusicPitchInItsDirectionAndScalesTheFeverSoundByItsOwnPitch()
    {
        using PlayHarness play = new();
        AudioOwner.Create();
        play.game.RunFrames(1);
        audio.FeverPitch = 1.5f;

        // The fever sound plays at its own pitch times the game speed: 1.5 × 0.5 = 0.75 here, and
        // 1.5 × 0.25 = 0.375 below. The music takes the speed itself, negated while reversed.
        TimeScale.Value = 0.5f;
        Assert.Equal(0.5f, audio.music.pitch);
        Assert.Equal(0.75f, audio["FeverSfx"]!.pitch);

        audio.IsMusicReversed = true;
        TimeScale.Value = 0.25f;
        Assert.Equal(-0.25f, audio.music.pitch);
        Assert.Equal(0.375f, audio["FeverSfx"]!.pitch);

        // At speed 0 both sources drop to pitch 0, yet FeverPitch must still read 1.5, so it has
        // to be stored apart from the source's scaled pitch.
        TimeScale.Value = 0f;
        Assert.Equal(0f, audio.music.pitch);
        Assert.Equal(0f, audio["FeverSfx"]!.pitch);
        Assert.Equal(1.5f, audio.FeverPitch);
    }

    [Fact]
    public void AfterAGameOverAPlainTimeScaleSetLeavesTheMusicPitchAlone()
    {
        using PlayHarness play = new();
        AudioOwner.Create();
        play.game.RunFrames(1);
        play.manager.GameOver(play.manager.points[0]);
        float pitch = audio.music.pitch;

        // Once the run is over this plain set does not take hold, as the last check shows, so the
        // pitch left by GameOver must stay.
        TimeScale.Value = 1f;

        Assert.Equal(pitch, audio.music.pitch);
        Assert.NotEqual(1f, TimeScale.Value);

        // Leave no finished run behind as the play controller for the tests that follow.
        SceneManager.LoadScene(SceneNames.Main);
        // The load takes effect in this frame; without it the finished run's GameManager would
        // still be present.
        play.game.RunFrames(1);
        Assert.Null(GameManager.IfPresent);
    }

    private static IEnumerable<GameObject> Roots(Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootGameObjects(roots);
        return roots;
    }

    private void LoadScene()
    {
        // Single mode replaces the loaded scene, so a second call in one test shows what an owner
        // does when its scene goes. The frame after it lets the load finish and the new objects
        // start.
        runtime.scenes.Load(Scene, LoadSceneMode.Single);
        runtime.RunFrames(1);
    }
}
