using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Level;

/// <summary>
/// The score text of a run: it sizes itself by its number of characters and pulses when the score rises, falls or
/// beats the best score (the value <see cref="GameManager.NewBestText"/>). It scales its own rectangle, so the
/// condensed <see cref="TextCustom"/> label sits on a child.
/// </summary>
public sealed class ScoreEffect : Behaviour
{
    private static readonly Color BestPeakColor = new(1f, 1f, 1f, 0.75f);
    private static readonly Color RestColor = new(1f, 1f, 1f, 0.15f);

    /// <summary>Scale the score returns to, by its number of characters (1 to 6).</summary>
    private static readonly Vector3[] Origins =
    [
        new(1.3333334f, 1f, 1f),
        new(1f, 1f, 1f),
        new(0.75f, 0.75f, 1f),
        new(0.55f, 0.55f, 1f),
        new(0.44f, 0.44f, 1f),
        new(0.36f, 0.36f, 1f),
    ];

    public TextCustom? text;

    /// <summary>Easing rate of the pulses, per second.</summary>
    public float speed;

    /// <summary>The best-score pulse while it runs.</summary>
    private Coroutine? effect;

    /// <summary>A pulse eases the score back every frame after the one it began in.</summary>
    private bool pulsing;
    private int pulseFrame;

    /// <summary>What the label shows, as set (zeros still digits), and the best score's text when one is shown.</summary>
    private char[] shown = [];
    private int shownCount;
    private readonly char[] best = new char[GameManager.ScoreCharacters];

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The scale the pulses return to.</summary>
    public Vector3 origin { get; private set; } = Vector3.One;

    /// <summary>True while the best-score pulse runs; score changes then update the text without a pulse.</summary>
    public bool doingHighScore { get; private set; }

    public string Text
    {
        set => SetText(value);
    }

    /// <summary>Shows <paramref name="value"/>, as <see cref="Text"/> does, without making a string.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        bool newBest = value.SequenceEqual(GameManager.NewBestText);
        if (newBest)
        {
            value = GameManager.FormatScore(GameManager.IfPresent?.Score ?? 0m, best);
        }

        SizeFor(value);
        if (Prefs.TextEffect && !doingHighScore)
        {
            rectTransform.localScale = origin;
            StopCoroutine(effect);
            pulsing = false;
            if (newBest)
            {
                effect = StartCoroutine(HighScorePulse());
            }
            else
            {
                Pulse(CompareDigits(value, shown.AsSpan(0, shownCount)) > 0 ? 2.5f : 1.15f);
            }
        }

        Show(value);
    }

    /// <summary>Shows <paramref name="value"/> at the rest size of its length, without a pulse: the score a run starts with.</summary>
    public void ShowAtRest(string value)
    {
        SizeFor(value);
        rectTransform.localScale = origin;
        Show(value);
    }

    /// <summary>
    /// Compares the numbers formed by the digits alone of two texts. Any number of digits compares; a text without
    /// digits counts as zero.
    /// </summary>
    public static int CompareDigits(ReadOnlySpan<char> a, ReadOnlySpan<char> b)
    {
        int i = FirstSignificant(a), j = FirstSignificant(b);
        int x = CountDigits(a[i..]), y = CountDigits(b[j..]);
        if (x != y)
        {
            return x.CompareTo(y);
        }

        while (true)
        {
            i = NextDigit(a, i);
            j = NextDigit(b, j);
            if (i == a.Length)
            {
                return 0;
            }

            if (a[i] != b[j])
            {
                return a[i].CompareTo(b[j]);
            }

            i++;
            j++;
        }
    }

    /// <summary>Keeps what the label shows, before its zeros become O, for the next comparison.</summary>
    private void Show(ReadOnlySpan<char> value)
    {
        if (shown.Length < value.Length)
        {
            shown = new char[Math.Max(value.Length, 2 * shown.Length)];
        }

        value.CopyTo(shown);
        shownCount = value.Length;
        text?.SetCharacters(value);
    }

    /// <summary>The index of the first digit that is not a leading zero; the length when there is none.</summary>
    private static int FirstSignificant(ReadOnlySpan<char> value)
    {
        int i = NextDigit(value, 0);
        while (i < value.Length && value[i] == '0')
        {
            i = NextDigit(value, i + 1);
        }

        return i;
    }

    private static int NextDigit(ReadOnlySpan<char> value, int from)
    {
        // A plain loop: the generic span search boxes until the compiler has optimised it.
        int i = from;
        while (i < value.Length && !char.IsAsciiDigit(value[i]))
        {
            i++;
        }

        return i;
    }

    private static int CountDigits(ReadOnlySpan<char> value)
    {
        int count = 0;
        foreach (char c in value)
        {
            count += char.IsAsciiDigit(c) ? 1 : 0;
        }

        return count;
    }

    /// <summary>Picks the rest scale by the number of characters; other lengths keep the previous one.</summary>
    private void SizeFor(ReadOnlySpan<char> value)
    {
        if (value.Length is >= 1 and <= 6)
        {
            origin = Origins[value.Length - 1];
        }
    }

    /// <summary>
    /// Blows the score up by <paramref name="factor"/> and eases it back a first step at once, then a step every
    /// later frame until replaced: a score that changes often starts nothing new.
    /// </summary>
    private void Pulse(float factor)
    {
        rectTransform.localScale = origin * factor;
        EaseBack();
        pulsing = true;
        pulseFrame = Time.frameCount;
    }

    private void EaseBack() => rectTransform.localScale = VectorMath.Lerp(rectTransform.localScale, origin, Time.deltaTime * speed);

    protected override void LateUpdate()
    {
        if (pulsing && Time.frameCount != pulseFrame)
        {
            EaseBack();
        }
    }

    protected override void OnDisable() => pulsing = false;

    /// <summary>
    /// A new best: the game slows to half speed while the score swells and brightens for a second of real time,
    /// the music pitch climbing back from 0.5; then the score settles back, faint, over half a second. The phases
    /// last real time, but the easing runs on game time, so the swell is as slow as the game around it.
    /// </summary>
    private IEnumerator HighScorePulse()
    {
        doingHighScore = true;
        Vector3 target = origin * 1.75f;
        TimeScale.Value = 0.5f;
        for (float elapsed = 0f; elapsed < 1f; elapsed += Time.unscaledDeltaTime)
        {
            float step = Time.deltaTime * speed * 1.5f;
            rectTransform.localScale = VectorMath.Lerp(rectTransform.localScale, target, step);
            EaseColor(BestPeakColor, step);
            if (AudioManager.IfPresent is { } audio)
            {
                audio.MusicPitch = Mathf.Lerp(0.5f, 1f, elapsed);
            }

            yield return null;
        }

        rectTransform.localScale = target;
        SetColor(BestPeakColor);
        TimeScale.Value = 1f;

        for (float elapsed = 0f; elapsed < 0.5f; elapsed += Time.unscaledDeltaTime)
        {
            float step = Time.deltaTime * speed * 3f;
            rectTransform.localScale = VectorMath.Lerp(rectTransform.localScale, origin, step);
            EaseColor(RestColor, step);
            yield return null;
        }

        rectTransform.localScale = origin;
        SetColor(RestColor);
        doingHighScore = false;
    }

    private void EaseColor(Color goal, float step)
    {
        if (text is not null)
        {
            text.Color = Color.Lerp(text.Color, goal, step);
        }
    }

    private void SetColor(Color color)
    {
        if (text is not null)
        {
            text.Color = color;
        }
    }
}
