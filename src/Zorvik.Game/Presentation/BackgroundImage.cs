using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Persistence;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Presentation;

/// <summary>
/// The background behind play and the menu: a vertical two-colour gradient drawn by a two-point line, created once
/// and kept across scene loads; a later copy destroys itself. Its hues start at random, move on round the colour
/// circle with every strike and slowly breathe back and forth in real time.
/// </summary>
public sealed class BackgroundImage : PersistentSingleton<BackgroundImage>
{
    /// <summary>Height of the view the gradient covers, in world units.</summary>
    public const float ViewHeight = 1920f;

    /// <summary>How far the pair moves on at a strike, and the widest a hue strays from it: a sixth of the circle.</summary>
    public const float MaxAngle = 1f / 6f;

    /// <summary>The least a hue strays from the moved-on centre at a strike: an eighteenth of the circle.</summary>
    public const float MinAngle = 1f / 18f;

    /// <summary>How far both hues drift during one breath.</summary>
    public const float BreatheRange = 1f / 24f;

    // default: rich enough that the hue reads, dark enough that the white dots and the coloured points stand out.
    public const float DefaultSaturation = 0.6f;
    public const float DefaultValue = 0.25f;

    // default: a slow drift the eye notices only over several seconds.
    public const int DefaultBreatheTime = 4000;

    /// <summary>Top and bottom colours until the first hues are chosen: a deep indigo over a near-black navy.</summary>
    public static readonly Color DefaultTop = new(0.12f, 0.1f, 0.24f);

    public static readonly Color DefaultBottom = new(0.03f, 0.05f, 0.1f);

    /// <summary>Draws the gradient: the start colour at the top point, the end colour at the bottom point.</summary>
    public LineRenderer renderer = null!;

    public Color top = DefaultTop;
    public Color bottom = DefaultBottom;

    public float saturation = DefaultSaturation;
    public float value = DefaultValue;
    public int breatheTime = DefaultBreatheTime;

    private Breathing? colorBreathing;

    /// <summary>Hue of the top colour in [0, 1); setting it wraps the hue and recolours the top.</summary>
    public float StartHue
    {
        get => HueOf(top);
        set
        {
            top = HueColor(value, saturation, this.value);
            renderer.startColor = top;
        }
    }

    /// <summary>Hue of the bottom colour in [0, 1); setting it wraps the hue and recolours the bottom.</summary>
    public float EndHue
    {
        get => HueOf(bottom);
        set
        {
            bottom = HueColor(value, saturation, this.value);
            renderer.endColor = bottom;
        }
    }

    /// <summary>The midpoint of two hues along the shorter way round the circle: 0.95 and 0.05 meet at 0.</summary>
    public static float RepeatAverage(float a, float b)
    {
        if (MathF.Abs(a - b) <= 0.5f)
        {
            return (a + b) / 2f;
        }

        float high = MathF.Max(a, b);
        return Wrap(high + (1f - high + MathF.Min(a, b)) * 0.5f);
    }

    /// <summary>
    /// The hue pair after a strike, not yet wrapped: the pair's centre moves on by 60° ± 20° and the two hues spread
    /// 40° to 120° apart.
    /// </summary>
    public static (float start, float end) NextHues(float start, float end, RandomSource random)
    {
        float centre = RepeatAverage(start, end);
        float nextStart = centre + MaxAngle + random.Range(MinAngle, MaxAngle);
        return (nextStart, centre + MaxAngle - random.Range(MinAngle, MaxAngle));
    }

    /// <summary>
    /// How far both hues stray from their base <paramref name="elapsed"/> into a half-breath of
    /// <paramref name="halfTime"/>: easing out from the base while rising, back to it while falling.
    /// </summary>
    public static float BreathOffset(float elapsed, float halfTime, bool rising)
    {
        float t = elapsed / halfTime;
        t *= t;
        return (rising ? t : 1f - t) * BreatheRange;
    }

    /// <summary>A gradient colour of <paramref name="hue"/>, wrapped round the circle.</summary>
    public static Color HueColor(float hue, float saturation, float value) => Color.HSVToRGB(Wrap(hue), saturation, value);

    /// <summary>
    /// A strike hit: the pair's centre moves on by 60° ± 20° and the two hues spread 40° to 120° apart; the
    /// breathing starts again from the new hues.
    /// </summary>
    public void ChangeColor()
    {
        if (!Prefs.BackgroundColorChange)
        {
            return;
        }

        (StartHue, EndHue) = NextHues(StartHue, EndHue, EngineRuntime.Current.random);
        if (Prefs.BackgroundGradientChange)
        {
            StopCoroutine(colorBreathing);
            colorBreathing ??= new Breathing(this);
            StartPooledCoroutine(colorBreathing.Begin());
        }
    }

    protected override void Start()
    {
        Application.targetFrameRate = Screen.currentRefreshRate;
        renderer.positionCount = 2;
        renderer.SetPosition(0, new Vector3(0f, ViewHeight / 2f, 0f));
        renderer.SetPosition(1, new Vector3(0f, -ViewHeight / 2f, 0f));
        renderer.widthMultiplier = (float)Screen.width / Screen.height * ViewHeight;
        StartHue = Random.value;
        EndHue = Random.value;
        ChangeColor();
    }

    private static float HueOf(Color color)
    {
        Color.RGBToHSV(color, out float hue, out _, out _);
        return Wrap(hue);
    }

    /// <summary>Into [0, 1): floating-point rounding can land a wrapped hue on exactly 1.</summary>
    public static float Wrap(float hue)
    {
        float wrapped = hue - MathF.Floor(hue);
        return wrapped >= 1f ? 0f : wrapped;
    }

    /// <summary>
    /// Both hues ease out from their base by <see cref="BreatheRange"/> over <see cref="breatheTime"/> and ease back
    /// over the same time, for ever. Timed on the real clock so game speed and pause leave it alone. One body is
    /// kept and started again from the new hues at every strike.
    /// </summary>
    private sealed class Breathing(BackgroundImage background) : ReusableRoutine
    {
        private float startBase;
        private float endBase;
        private bool rising;
        private float halfStartedAt;

        public Breathing Begin()
        {
            Restart();
            startBase = background.StartHue;
            endBase = background.EndHue;
            rising = true;
            halfStartedAt = Time.realtimeSinceStartup;
            return this;
        }

        protected override bool Step()
        {
            float elapsedMs = (Time.realtimeSinceStartup - halfStartedAt) * 1000f;
            if (elapsedMs > background.breatheTime)
            {
                halfStartedAt = Time.realtimeSinceStartup;
                rising = !rising;
                elapsedMs = 0f;
            }

            float offset = BreathOffset(elapsedMs, background.breatheTime, rising);
            background.StartHue = startBase + offset;
            background.EndHue = endBase + offset;
            return true;
        }
    }
}
