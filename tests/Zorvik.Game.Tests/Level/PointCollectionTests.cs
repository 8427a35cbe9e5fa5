/*
 * Plays the menu effect that carries the last run's score into the point balance, and checks what
 * it launches, displays and clears. The tests store Prefs.LastScore and Prefs.Point first and then
 * call Load, which builds a scene holding just the effect and runs one frame. From there they step
 * frames and read the effect's labels, images and isDone. Prefs is shared static state, so a
 * second Load in the same test sees what the first collection left behind.
 */
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Level;

/// <summary>The menu's collection of the last run's score into the point balance, in a menu-like scene.</summary>
public sealed class PointCollectionTests
{
    private const string SceneName = "Collection";

    private static readonly Vector2 ScorePosition = new(0f, 100f);
    private static readonly Vector2 BalancePosition = new(0f, -150f);

    /// <summary>
    /// In these cases a score of 7 launches 7 images worth 1 each, while 45 launches 20 images
    /// worth 2 (45 / 20 rounded down), so the 5 left over must still reach the balance by the end.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 1)]
    [InlineData(45, 20, 2)]
    [InlineData(20, 20, 1)]
    public void TheLastScoreFliesIntoTheBalanceWhichCountsUpToTheStoredPoints(int lastScore, int images, int amount)
    {
        using GameHarness game = new(SceneNames.Main);
        Prefs.LastScore = lastScore;
        // The stored balance already includes the last score, so the display must start at 1000
        // and count up to this value.
        Prefs.Point = 1000 + lastScore;
        PointCollectingEffect effect = Load(game);

        game.RunFrames(58);
        Assert.Equal(lastScore, Prefs.LastScore);
        Assert.DoesNotContain(effect.imageArray, i => i.gameObject.activeSelf);

        List<int> balances = [];
        int launched = 0;
        // Add returns true only on the frame an image appears; forgetting inactive images below
        // lets a reused one count as a new launch.
        var wasActive = new HashSet<Image>();
        for (int frame = 0; frame < 240 && !effect.isDone; frame++)
        {
            game.RunFrames(1);
            foreach (Image image in effect.imageArray.Where(i => i.gameObject.activeSelf && wasActive.Add(i)))
            {
                launched++;
            }

            wasActive.RemoveWhere(i => !i.gameObject.activeSelf);
            balances.Add(int.Parse(effect.point!.Text, CultureInfo.InvariantCulture));
        }

        Assert.True(effect.isDone);
        Assert.Equal(0, Prefs.LastScore);
        Assert.Equal(images, launched);
        Assert.Equal(1000, balances[0]);
        Assert.Equal(1000 + lastScore, balances[^1]);
        Assert.All(balances.Zip(balances.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        Assert.Contains(1000 + amount, balances);
        Assert.Equal("0", effect.lastScore!.Text);
        Assert.Equal(0f, effect.lastScore.Color.a);
        Assert.Equal(PointCollectingEffect.DivideLineRestY, effect.divideLine!.anchoredPosition.Y);
    }

    [Fact]
    public void AVisitAfterACollectionHasNothingToCollectAndClosesAtOnce()
    {
        using GameHarness game = new(SceneNames.Main);
        Prefs.LastScore = 3;
        Prefs.Point = 1003;
        PointCollectingEffect first = Load(game);
        game.RunFrames(200);
        Assert.True(first.isDone);

        // The first collection reset LastScore to 0, so this load must reach the finished layout
        // within two frames and leave the balance untouched.
        PointCollectingEffect again = Load(game);
        game.RunFrames(2);

        Assert.True(again.isDone);
        Assert.Equal(0f, again.lastScore!.Color.a);
        Assert.Equal(PointCollectingEffect.DivideLineRestY, again.divideLine!.anchoredPosition.Y);
        game.RunFrames(120);
        Assert.DoesNotContain(again.imageArray, i => i.gameObject.activeSelf);
        Assert.Equal(1003, Prefs.Point);
    }

    [Fact]
    public void ANegativeLastScoreIsClearedWithoutCollecting()
    {
        using GameHarness game = new(SceneNames.Main);
        Prefs.LastScore = -4;
        PointCollectingEffect effect = Load(game);
        game.RunFrames(120);

        Assert.True(effect.isDone);
        Assert.Equal(0, Prefs.LastScore);
        Assert.DoesNotContain(effect.imageArray, i => i.gameObject.activeSelf);
    }

    /// <summary>Loads a scene holding only the collection, as the menu builds it, and lets it wake.</summary>
    private static PointCollectingEffect Load(GameHarness game)
    {
        // Filled by the scene builder during the load; if the builder has not run after one frame
        // it is still null and the throw below reports it.
        PointCollectingEffect? effect = null;
        game.runtime.scenes.Register(SceneName, _ =>
        {
            var canvas = new GameObject("Canvas", new RectTransform(), null);
            canvas.AddComponent<Canvas>();
            effect = PlayInterface.PointCollection(canvas.transform, ScorePosition, BalancePosition, new Vector2(0f, 20f));
        });
        game.runtime.scenes.Load(SceneName, LoadSceneMode.Single);
        game.RunFrames(1);
        return effect ?? throw new InvalidOperationException("The collection scene was not built.");
    }
}
