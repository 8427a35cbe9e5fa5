using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>The combo count, the combo gauge with its rank bands, and the extra reward per struck point.</summary>
public sealed class ComboManager : Behaviour
{
    public Text? rank;
    public Text? reward;
    public Text? comboText;
    public Image? gaugeImage;
    public ComboEffect? effect;

    /// <summary>Gauge units for the first point of a strike report.</summary>
    public float increaseValue = 5f; // default: 5

    /// <summary>increaseValue / decreaseRatio is the drain per second.</summary>
    public float decreaseRatio = 2f; // default: 2

    public static ComboManager? Instance { get; private set; }

    public float Gauge { get; set; }

    public int Combo { get; set; }

    public int Reward { get; private set; }

    public float IncreaseValue => increaseValue;

    public event Action<Action<float>, Action>? FeverActivated;

    public void ComboEffect(Vector2 direction, int pointAmount)
    {
    }

    public void InvokeRewardAnimation()
    {
    }

    public void UpdateComboUI(float newGauge)
    {
        FeverActivated?.Invoke(_ => { }, () => { });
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
