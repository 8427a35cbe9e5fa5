using System.Collections;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Timing;
using Zorvik.Presentation;

namespace Zorvik.Level;

/// <summary>
/// The play scene's interface controller: the score text, the music pitch ramps at the start and end of a run, and
/// the continue offer after a run ends.
/// </summary>
public sealed class GameUIManager : Behaviour
{
    public const string MusicKey = "Music";

    /// <summary>Music pitch at the low and high end of the ramps.</summary>
    public float pitchMin = 0.2f; // default: 0.2 — the music winds up from a growl at the start and winds down at the end

    public float pitchMax = 1f; // default: 1 — normal speed

    /// <summary>Length of a ramp in seconds of real time.</summary>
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

    /// <summary>Ramps the music's own pitch between <see cref="pitchMin"/> and <see cref="pitchMax"/> over <see cref="pitchTime"/> real seconds.</summary>
    public IEnumerator ChangeMusicPitch(AudioSource music, bool isIncreasing)
    {
        float from = isIncreasing ? pitchMin : pitchMax;
        float to = isIncreasing ? pitchMax : pitchMin;
        for (float start = Time.realtimeSinceStartup; ;)
        {
            float elapsed = Time.realtimeSinceStartup - start;
            if (elapsed > pitchTime)
            {
                music.pitch = to;
                yield break;
            }

            music.pitch = Mathf.Lerp(from, to, elapsed / pitchTime);
            yield return null;
        }
    }

    /// <summary>Offers the continue; until the continue panel exists the offer lapses at once and <paramref name="loadMain"/> runs.</summary>
    public void ShowContinue(Action loadMain) => loadMain();

    public void HideContinue()
    {
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        if (AudioManager.Instance?[MusicKey] is { } music)
        {
            StartCoroutine(ChangeMusicPitch(music, true));
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
