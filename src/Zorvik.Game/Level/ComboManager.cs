using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// The combo count, the combo gauge with its rank bands, and the extra reward every struck point earns in the
/// current band. Strikes fill the gauge and time drains it; filling a band holds the gauge at the band's top and
/// raises <see cref="FeverActivated"/>; falling back below the floor of the band reached loses everything.
/// </summary>
public sealed class ComboManager : SceneSingleton<ComboManager>
{
    /// <summary>The gauge never rests above the top band's ceiling.</summary>
    public const float MaxGauge = 180f;

    private static readonly Vector3 RankScale = new(0.86f, 1f, 1f);
    private static readonly Vector3 GaugeScale = new(1.5f, 1.5f, 1f);
    private static readonly Vector3 RewardScale = new(0.75f, 1f, 1f);

    /// <summary>What follows the count on the combo label.</summary>
    private const string ComboSuffix = " Combo";

    /// <summary>Easing rate of the label pulses, per second.</summary>
    private const float PulseRate = 5f;

    public TextCustom? rank;
    public TextCustom? reward;
    public TextCustom? comboText;
    public Image? gaugeImage;
    public ComboEffect? effect;

    /// <summary>Gauge units for the first point of a strike report, the base of every increase.</summary>
    public float increaseValue;

    /// <summary>increaseValue / decreaseRatio is the drain per second.</summary>
    public float decreaseRatio;

    private float decreaseValue;
    private float gauge;
    private int combo;
    private readonly LabelPulse rankAnimation = new();
    private readonly LabelPulse rewardAnimation = new();
    private readonly LabelPulse gaugeAnimation = new();

    /// <summary>The combo label's characters, reused as the count changes.</summary>
    private readonly char[] comboCharacters = new char[16];

    /// <summary>Ignored during fever; otherwise moves the gauge through <see cref="UpdateComboUI"/>.</summary>
    public float Gauge
    {
        get => gauge;
        set
        {
            if (!FeverSystem.IsFever)
            {
                UpdateComboUI(value);
            }
        }
    }

    /// <summary>Ignored during fever; the label reads "12 Combo", or nothing at 0.</summary>
    public int Combo
    {
        get => combo;
        set
        {
            if (FeverSystem.IsFever)
            {
                return;
            }

            combo = value;
            if (comboText is not null)
            {
                comboText.SetCharacters(ComboLabel(value));
            }
        }
    }

    /// <summary>The extra reward per struck point in the current band.</summary>
    public int Reward { get; private set; }

    public float IncreaseValue => increaseValue;

    /// <summary>While set the gauge does not drain: after a band completion, and once the gauge has run empty.</summary>
    internal bool shouldWait { get; private set; }

    /// <summary>Raised at each band completion with a setter of the gauge fill (1 down to 0) and a completion action.</summary>
    public event Action<Action<float>, Action>? FeverActivated;

    /// <summary>Flies the strike's extra reward, <paramref name="pointAmount"/> × <see cref="Reward"/> images.</summary>
    public void ComboEffect(Vector2 direction, int pointAmount) => effect?.CollectReward(pointAmount * Reward, direction);

    public void InvokeRewardAnimation()
    {
        StopCoroutine(rewardAnimation);
        if (reward is not null)
        {
            StartPooledCoroutine(rewardAnimation.Begin(RewardScale, 2f, reward.transform));
        }
    }

    /// <summary>The single place where the gauge changes value.</summary>
    public void UpdateComboUI(float newGauge)
    {
        if (newGauge > gauge && Prefs.TextEffect)
        {
            StopCoroutine(rankAnimation);
            StopCoroutine(gaugeAnimation);
            if (rank is not null)
            {
                StartPooledCoroutine(rankAnimation.Begin(RankScale, 4f, rank.transform, comboText?.transform, 3f));
            }

            if (gaugeImage is not null)
            {
                StartPooledCoroutine(gaugeAnimation.Begin(GaugeScale, 2f, gaugeImage.transform));
            }
        }

        float previous = gauge;
        gauge = newGauge;
        (string rankText, string? nextRankText, int rewardValue, float fill) = GetComboValues(previous);
        Reward = rewardValue;
        ShowRank(rankText);
        SetFill(fill);

        if (shouldWait && gauge > 0f)
        {
            ActivateFever(nextRankText);
        }
    }

    /// <summary>
    /// Raises <see cref="FeverActivated"/>. Kept apart from <see cref="UpdateComboUI"/> so that its completion
    /// closure is only made when a band completes, not on every change of the gauge.
    /// </summary>
    private void ActivateFever(string? nextRankText) => FeverActivated?.Invoke(SetFill, () =>
    {
        ShowRank(nextRankText ?? "");
        SetFill(0f);
    });

    /// <summary>
    /// The band of the current gauge given the gauge before the change: (rank text, next rank text, reward, fill).
    /// Crossing a band's top completes the band (the gauge is held at that top); falling from a band's top or above
    /// into the band below resets the combo. The first increase after a hold counts double.
    /// </summary>
    public (string rank, string? nextRank, int reward, float fill) GetComboValues(float previous)
    {
        if (shouldWait && gauge != 0f)
        {
            shouldWait = false;
            gauge = previous + 2f * (gauge - previous);
        }

        float g = gauge;
        if (g > MaxGauge)
        {
            return Complete(150f, "×?", "×?", RandomReward());
        }

        if (g > 150f)
        {
            return previous < 150f ? Complete(150f, "×5", "×?", 4) : ("×?", null, RandomReward(), (g - 150f) / 30f);
        }

        if (g > 125f)
        {
            return Band(previous, 125f, 150f, "×4", "×5", 3, 4);
        }

        if (g > 75f)
        {
            return Band(previous, 75f, 125f, "×3", "×4", 2, 3);
        }

        if (g > 35f)
        {
            return Band(previous, 35f, 75f, "×2", "×3", 1, 2);
        }

        if (g > 15f)
        {
            return Band(previous, 15f, 35f, "×1", "×2", 0, 1);
        }

        if (g > 0f)
        {
            return previous >= 15f ? Reset() : ("×1", null, 0, g / 15f);
        }

        return ("", null, 0, 0f);
    }

    protected override void AwakeInstance()
    {
        decreaseValue = increaseValue / decreaseRatio;
    }

    protected override void Update()
    {
        if (shouldWait)
        {
            return;
        }

        if (!FeverSystem.IsFever)
        {
            UpdateComboUI(gauge - Time.deltaTime * decreaseValue);
        }

        if (gauge < 0f)
        {
            shouldWait = true;
            Combo = 0;
            if (!FeverSystem.IsFever)
            {
                UpdateComboUI(0f);
            }
        }
    }

    private static int RandomReward() => Random.Range(2, 8);

    /// <summary>
    /// A band (<paramref name="floor"/>, <paramref name="top"/>]: entered from below, it completes the band under
    /// it at its floor; entered from its top or above, it resets; otherwise it shows its own rank and fill.
    /// </summary>
    private (string, string?, int, float) Band(float previous, float floor, float top, string belowRank, string rankText, int belowReward, int reward)
    {
        if (previous < floor)
        {
            return Complete(floor, belowRank, rankText, belowReward);
        }

        return previous >= top ? Reset() : (rankText, null, reward, (gauge - floor) / (top - floor));
    }

    private (string, string?, int, float) Complete(float at, string rankText, string nextRank, int rewardValue)
    {
        gauge = at;
        shouldWait = true;
        return (rankText, nextRank, rewardValue, 1f);
    }

    private (string, string?, int, float) Reset()
    {
        Combo = 0;
        gauge = 0f;
        return ("", null, 0, 0f);
    }

    private void ShowRank(string text)
    {
        if (rank is not null)
        {
            rank.Text = text;
        }
    }

    private void SetFill(float fill)
    {
        if (gaugeImage is not null)
        {
            gaugeImage.fillAmount = fill;
        }
    }

    /// <summary>"12 Combo", or nothing at 0 or below, in <see cref="comboCharacters"/>.</summary>
    private ReadOnlySpan<char> ComboLabel(int value)
    {
        if (value <= 0)
        {
            return [];
        }

        value.TryFormat(comboCharacters, out int digits, default, CultureInfo.InvariantCulture);
        ComboSuffix.CopyTo(comboCharacters.AsSpan(digits));
        return comboCharacters.AsSpan(0, digits + ComboSuffix.Length);
    }

    /// <summary>
    /// Blows a label up to start × target (and an optional second label to its own start × target), then eases both
    /// back every frame until replaced. Each pulse of the manager keeps one body and starts it again.
    /// </summary>
    private sealed class LabelPulse : ReusableRoutine
    {
        private Vector3 target;
        private float start;
        private float secondStart;
        private Transform label = null!;
        private Transform? second;

        public LabelPulse Begin(Vector3 target, float start, Transform label, Transform? second = null, float secondStart = 1f)
        {
            Restart();
            (this.target, this.start, this.label, this.second, this.secondStart) = (target, start, label, second, secondStart);
            return this;
        }

        protected override bool Step()
        {
            if (resumes == 0)
            {
                label.localScale = target * start;
                if (second is not null)
                {
                    second.localScale = target * secondStart;
                }
            }

            float step = PulseRate * Time.deltaTime;
            label.localScale = VectorMath.Lerp(label.localScale, target, step);
            if (second is not null)
            {
                second.localScale = VectorMath.Lerp(second.localScale, target, step);
            }

            return true;
        }
    }
}
