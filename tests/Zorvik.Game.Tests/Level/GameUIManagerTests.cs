/*
 * Checks GameUIManager's music ramp and score text in a FeedbackScene, whose start frames have
 * already brought the music to pitchMax.
 */
using Zorvik.Engine.Audio;
using Zorvik.Level;

namespace Zorvik.Tests.Level;

/// <summary>The play interface's music pitch ramps and score text.</summary>
public sealed class GameUIManagerTests
{
    [Fact]
    public void TheMusicWindsUpAtTheStartAndDownOnRequestOverHalfARealSecond()
    {
        using FeedbackScene scene = new();
        GameUIManager ui = GameUIManager.Instance;
        AudioSource music = scene.audio.music;
        Assert.Equal(ui.pitchMax, music.pitch);

        ui.StartCoroutine(ui.ChangeMusicPitch(music, false));
        scene.RunFrames(15);
        // Fifteen of 30 frames is halfway, hence the mean of both pitches; 16 more pass the end.
        Assert.Equal((ui.pitchMin + ui.pitchMax) / 2f, music.pitch, 1);
        scene.RunFrames(16);

        Assert.Equal(ui.pitchMin, music.pitch);
    }

    [Fact]
    public void TheScoreTextGoesToTheScoreDisplay()
    {
        using FeedbackScene scene = new();
        GameUIManager ui = GameUIManager.Instance;

        ui.SetScoreText("250");

        // The display draws 0 as the letter O, while scoreText keeps the digit.
        Assert.Equal("25O", scene.score.text!.textUI!.text);
        Assert.Equal("250", ui.scoreText);
    }
}
