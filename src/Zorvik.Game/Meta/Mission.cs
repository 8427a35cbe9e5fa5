using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Localisation;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Meta;

/// <summary>
/// The mission panel of the menu's play page: one mission at a time, a goal on one of the play counters, with a
/// gauge of the progress and a point reward. Play only counts; the panel compares the counter with the goal each
/// time the play page is shown. A cleared mission shows the reward button, which pays the reward into the balance,
/// flies it there as coins and draws the next mission, never the one just finished.
/// </summary>
public sealed class Mission : Behaviour
{
    /// <summary>Row of the text table shown while a cleared mission waits for its reward.</summary>
    public const int ClearedTextRow = 0;

    public const string RewardSound = "BuyProfitSfx";

    /// <summary>The mission text's size; German runs longer, so it is set a little smaller.</summary>
    public const int TextSize = 29;

    public const int GermanTextSize = 27;

    /// <summary>Seconds the full gauge takes to drain after a reward.</summary>
    public const float DrainDuration = 3f;

    public static readonly Color RunningTrackColor = new(0f, 0f, 0f, 0.4f);
    public static readonly Color ClearedTrackColor = new(1f, 1f, 1f, 0.4f);

    public MissionClearEffect effect = null!;

    /// <summary>The gauge's track, and the bar that fills it; <see cref="colorInvertor"/> is scaled with the bar.</summary>
    public Image gaugeBackGround = null!;

    public Image gauge = null!;

    public Transform colorInvertor = null!;

    public GameObject rewardBtn = null!;

    public Text missionText = null!;

    public TextCustom RewardText = null!;

    public MissionText_Sheet missionText_Sheet = null!;

    public Mission_Sheet mission_Sheet = null!;

    public int missionNum;
    public string targetVariableName = "";
    public string rewardVariableName = "";
    public int progressValue;
    public int goalValue;
    public int rewardValue;

    private NewUIGradient gaugeGradient => gauge.gameObject.GetComponent<NewUIGradient>()!;

    /// <summary>Shows the current mission, its progress, and whether it is cleared. The menu calls it each time the play page opens.</summary>
    public void UpdateState()
    {
        InitVariableMissionValue();
        UpdateText(missionNum);
        CheckClear();
    }

    /// <summary>The reward button: pays the cleared mission's reward, drains the gauge and draws the next mission.</summary>
    public void ProvideReward()
    {
        // The reward paid is kept: drawing the next mission replaces rewardValue.
        int reward = rewardValue;
        Prefs.Point += reward;

        rewardBtn.SetActive(false);
        gaugeBackGround.color = RunningTrackColor;
        gauge.color = Color.white;
        gaugeGradient.enabled = true;
        AudioManager.IfPresent?[RewardSound]?.Play();
        RenewMission();

        // Drawn first, so the new mission's gauge does not overwrite the full bar the drain starts from.
        foreach (Transform bar in (ReadOnlySpan<Transform>)[gauge.transform, colorInvertor])
        {
            bar.localScale = Vector3.One;
            bar.DOScale(new Vector3(0f, 1f, 1f), DrainDuration).SetUpdate(true);
        }

        effect.StartEffect(reward);
    }

    /// <summary>Developer action: one more step of progress on the current mission.</summary>
    public void Test()
    {
        MissionCounters.Write(targetVariableName, progressValue + 1);
        UpdateState();
    }

    /// <summary>
    /// On the first start a mission is drawn (its counter starting from 0, whatever play had counted); so is one
    /// when the stored number names no mission of the table. This runs as the panel wakes, before the menu's start
    /// can ask for a refresh.
    /// </summary>
    protected override void Awake()
    {
        if (Prefs.isFirstMission || !IsMission(Prefs.M_num))
        {
            Prefs.isFirstMission = false;
            RenewMission();
            UpdateGauge();
        }

        UpdateState();
    }

    private bool IsMission(int number) => number > 0 && number < mission_Sheet.sheets[0].list.Count;

    /// <summary>Loads the current mission's row and its progress, and sizes the gauge.</summary>
    private void InitVariableMissionValue()
    {
        missionNum = Prefs.M_num;
        Mission_Sheet.Param row = mission_Sheet.sheets[0].list[missionNum];
        targetVariableName = row.Target_Variable;
        goalValue = (int)row.Target_Value;
        rewardVariableName = row.Reward_Variable;
        rewardValue = row.Reward_Value;
        ReadProgress();
        UpdateGauge();
    }

    /// <summary>A target that is none of the counters leaves the progress as it was.</summary>
    private void ReadProgress()
    {
        if (MissionCounters.TryRead(targetVariableName, out int progress))
        {
            progressValue = progress;
        }
    }

    /// <summary>The bar shows progress ÷ goal; past the goal (or with no goal) it keeps its size.</summary>
    private void UpdateGauge()
    {
        float ratio = (float)progressValue / goalValue;
        if (ratio <= 1f)
        {
            var scale = new Vector3(ratio, 1f, 1f);
            gauge.transform.localScale = scale;
            colorInvertor.localScale = scale;
        }
    }

    /// <summary>Draws a mission other than the current one and starts its counter from 0.</summary>
    private void RenewMission()
    {
        int count = mission_Sheet.sheets[0].list.Count;
        int next;
        do
        {
            next = Random.Range(1, count);
        }
        while (next == Prefs.M_num);

        Prefs.M_num = next;
        InitVariableMissionValue();
        MissionCounters.Write(targetVariableName, 0);
        ReadProgress();
        UpdateText(missionNum);
    }

    /// <summary>Row <paramref name="row"/> of the text table, in the current language, filled with the progress and the goal.</summary>
    private void UpdateText(int row)
    {
        int language = Prefs.LanguageKey;
        MissionText_Sheet.Param text = missionText_Sheet.sheets[0].list[row];
        if (Languages.FontIndex(language) is int font)
        {
            missionText.font = SceneFonts.Font(font);
        }

        missionText.fontSize = language == Languages.German ? GermanTextSize : TextSize;
        string format = Languages.TextOrEnglish(text, language);
        missionText.text = string.Format(CultureInfo.InvariantCulture, format, progressValue, goalValue);
        RewardText.Text = rewardValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A reached goal shows the reward button and the cleared look; nothing is paid until it is pressed.</summary>
    private void CheckClear()
    {
        if (progressValue < goalValue)
        {
            return;
        }

        rewardBtn.SetActive(true);
        UpdateText(ClearedTextRow);
        gaugeBackGround.color = ClearedTrackColor;
        gauge.color = Color.black;
        gaugeGradient.enabled = false;
    }
}
