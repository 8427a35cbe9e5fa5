/*
 * Exercises the coin burst by itself, in a small scene holding a balance label and a pool of
 * hidden coin images. Load builds that scene with a chosen coin limit and pool size; each test
 * then calls StartEffect and steps the game frame by frame. Prefs.Point is raised by the same
 * amount before StartEffect, because the effect only shows a payment that is already stored. A
 * coin's activeSelf tells whether it is in flight, and the label's text, parsed by Shown, is the
 * balance the player sees.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Meta;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;
using Zorvik.Testing;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>The coin burst of a paid reward: how the reward is shared among the coins and how the balance counts up.</summary>
public sealed class MissionClearEffectTests
{
    private const string SceneName = "Burst";
    private static readonly Vector2 BalancePosition = new(0f, 700f);

    [Theory]
    [InlineData(10, 4, 8, 4, new[] { 1000, 1002, 1004, 1006, 1008, 1010 })] // 4 shares of 2; the 2 left show at once
    [InlineData(3, 4, 8, 3, new[] { 1000, 1001, 1002, 1003 })] // fewer points than coins: one each
    [InlineData(10, 4, 2, 2, new[] { 1000, 1006, 1008, 1010 })] // an empty pool: what two coins cannot carry shows at once
    [InlineData(0, 4, 8, 0, new[] { 1000 })]
    public void TheRewardIsSharedAmongTheCoinsAndTheBalanceCountsUpToTheStoredPoints(int reward, int max, int pool, int coins, int[] balances)
    {
        // The harness opens the real menu first. With mission 1 stored and the first start over,
        // the menu's own panel draws no mission.
        using var game = new GameHarness(SceneNames.Main, prefs: [("TutorialFinished", "1"), ("isFirstMission", "0"), ("M_CurrentMission_Num", "1")]);
        Prefs.Point = 1000 + reward;
        (MissionClearEffect effect, TextCustom balance) = Load(game, max, pool);

        effect.StartEffect(reward);
        // Read before a frame has run, so the first entry must be the stored balance less the
        // reward: 1010 - 10 = 1000.
        List<int> shown = [Shown(balance)];
        // A coin stays active for many frames, so a set of images counts it once.
        var launched = new HashSet<Image>();
        for (int frame = 0; frame < 200; frame++)
        {
            game.RunFrames(1);
            launched.UnionWith(effect.imageArray.Where(i => i.gameObject.activeSelf));
            shown.Add(Shown(balance));
        }

        Assert.Equal(coins, launched.Count);
        // Distinct folds the frames in which nothing changed and keeps the order of first
        // appearance, which leaves just the steps of the count.
        Assert.Equal(balances, shown.Distinct());
        Assert.DoesNotContain(effect.imageArray, i => i.gameObject.activeSelf);
        // The burst must not pay a second time: the stored points stay as they were set before it.
        Assert.Equal(1000 + reward, Prefs.Point);
    }

    [Fact]
    public void CoinsLandOnTheBalanceWhereverItIs()
    {
        using var game = new GameHarness(SceneNames.Main, prefs: [("TutorialFinished", "1"), ("isFirstMission", "0"), ("M_CurrentMission_Num", "1")]);
        (MissionClearEffect effect, TextCustom balance) = Load(game, 4, 4);
        Prefs.Point += 40;

        effect.StartEffect(40);
        game.RunUntil(() => effect.imageArray.Any(i => i.gameObject.activeSelf), 5, "launched");
        Image coin = effect.imageArray.First(i => i.gameObject.activeSelf);
        Vector2 last = coin.rectTransform.anchoredPosition;
        game.RunUntil(() =>
        {
            // The position is kept only while the coin is active, so the last value is from the
            // frame before it was put away. That is short of the exact landing point, hence the
            // tolerance of 20 below.
            last = coin.gameObject.activeSelf ? coin.rectTransform.anchoredPosition : last;
            return !coin.gameObject.activeSelf;
        }, 120, "landed");

        AssertNear.Equal(BalancePosition, last, 20f, "where the coin was last seen");
    }

    private static int Shown(TextCustom balance) => int.Parse(balance.Text, CultureInfo.InvariantCulture);

    /// <summary>A scene with the balance and a burst of <paramref name="pool"/> coins sending at most <paramref name="max"/>.</summary>
    private static (MissionClearEffect effect, TextCustom balance) Load(GameHarness game, int max, int pool)
    {
        MissionClearEffect? effect = null;
        TextCustom? balance = null;
        game.runtime.scenes.Register(SceneName, _ =>
        {
            var canvas = new GameObject("Canvas", new RectTransform(), null);
            canvas.AddComponent<Canvas>();
            balance = PlayInterface.Label(canvas.transform, "Balance", BalancePosition, 84, Color.white, TextCustom.TextType.Number);
            RectTransform layer = RectTransform.CreateStretched(canvas.transform, "Burst");
            effect = layer.gameObject.AddComponent<MissionClearEffect>();
            effect.point = balance;
            effect.startPosition = new Vector2(300f, -500f);
            // The limit is separate from the pool: with max 4 and a pool of 2, just two coins can
            // fly.
            effect.max = max;
            effect.duration = 0.5f;
            effect.forceMin = 8f;
            effect.forceMax = 16f;
            for (int i = 0; i < pool; i++)
            {
                Image coin = PlayInterface.Picture(layer, $"Coin ({i})", effect.startPosition, new Vector2(40f, 40f), ProceduralSprites.circle, Color.white);
                coin.gameObject.SetActive(false);
                effect.imageArray.Add(coin);
            }
        });
        // The builder above fills both locals when the scene is built, so the load and the frames
        // must come before the return.
        game.runtime.scenes.Load(SceneName, LoadSceneMode.Single);
        game.RunFrames(2);
        return (effect!, balance!);
    }
}
