using System.Collections;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Level;

/// <summary>The play scene's interface controller: the score text, the music pitch ramps and the continue offer.</summary>
public sealed class GameUIManager : Behaviour
{
    public float pitchMin = 0.3f; // default: 0.3
    public float pitchMax = 1f; // default: 1
    public float pitchTime = 0.5f;
    public ScoreEffect? score;

    public static GameUIManager? Instance { get; private set; }

    /// <summary>The text last put into the score display.</summary>
    public string? scoreText { get; private set; }

    public void SetScoreText(string text)
    {
        scoreText = text;
        if (score is not null)
        {
            score.Text = text;
        }
    }

    public IEnumerator ChangeMusicPitch(AudioSource music, bool isIncreasing)
    {
        yield break;
    }

    public void ShowContinue(Action action) => action();

    public void HideContinue()
    {
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
