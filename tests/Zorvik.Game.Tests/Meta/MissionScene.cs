using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Scenes.Main;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>
/// A menu-like scene holding the point balance and the mission panel as the menu builds it, started on the real
/// game after the given preferences are written, so the panel's first start sees exactly them.
/// </summary>
internal sealed class MissionScene : IDisposable
{
    private const string SceneName = "Missions";

    public static readonly Vector2 BalancePosition = new(0f, 700f);
    public static readonly Vector2 PanelPosition = new(0f, -500f);

    public MissionScene(params (string key, string value)[] prefs)
    {
        // The menu's own panel has a mission and draws none, so the prefs below are all this scene's panel sees.
        game = new GameHarness(SceneNames.Main, prefs: [("TutorialFinished", "1"), ("isFirstMission", "0"), ("M_CurrentMission_Num", "1")]);
        foreach ((string key, string value) in prefs)
        {
            Prefs.SetFromText(key, value);
        }

        Mission? built = null;
        game.runtime.scenes.Register(SceneName, _ =>
        {
            var canvas = new GameObject("Canvas", new RectTransform(), null);
            canvas.AddComponent<Canvas>();
            RectTransform root = RectTransform.CreateStretched(canvas.transform, "Page");
            page = root.gameObject;
            balance = PlayInterface.Label(root, "Balance", BalancePosition, 84, Color.white, TextCustom.TextType.Number, text: Prefs.Point.ToString(CultureInfo.InvariantCulture));
            (Mission panel, Text _, Text claim) = MissionPanelBuilder.Build(root, PanelPosition, balance);
            built = panel;
            claimLabel = claim;
        });
        requestsBeforeStart = GoogleSaveManager.SaveRequests;
        game.runtime.scenes.Load(SceneName, LoadSceneMode.Single);
        game.RunFrames(2);
        mission = built ?? throw new InvalidOperationException("The mission scene was not built.");
    }

    public GameHarness game { get; }

    public Mission mission { get; }

    /// <summary>Cloud-save requests made before the panel was built.</summary>
    public int requestsBeforeStart { get; }

    public TextCustom balance { get; private set; } = null!;

    /// <summary>The reward button's label, which the menu's texts fill in the player's language.</summary>
    public Text claimLabel { get; private set; } = null!;

    /// <summary>The page the panel and the balance are on, as the menu hides it when it turns to another page.</summary>
    public GameObject page { get; private set; } = null!;

    public GameObject rewardButton => mission.rewardBtn;

    public int balanceShown => int.Parse(balance.Text, CultureInfo.InvariantCulture);

    public IEnumerable<Image> flyingCoins => mission.effect.imageArray.Where(i => i.gameObject.activeSelf);

    /// <summary>Taps the reward button where the player sees it.</summary>
    public void TapReward() => game.Tap(StepHarness.ViewPositionOf((RectTransform)rewardButton.transform));

    /// <summary>Runs until every coin has landed, recording the balance shown each frame.</summary>
    public List<int> RunBurst(int limit = 300)
    {
        List<int> shown = [balanceShown];
        for (int frame = 0; frame < limit && (frame < 2 || flyingCoins.Any()); frame++)
        {
            game.RunFrames(1);
            shown.Add(balanceShown);
        }

        return shown;
    }

    public void Dispose() => game.Dispose();
}
