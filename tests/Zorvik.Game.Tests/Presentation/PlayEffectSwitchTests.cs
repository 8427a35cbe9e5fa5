/*
 * Plays short stretches of the game with one visual effect switched on or off by preference, and
 * checks that the effect appears only when on while play itself stays the same. The strike tests
 * send two lines at each other around a placed point and count the sparks and shards in flight.
 * The grid test compares the dots before and after a change of ring, and the fever test completes
 * a band and looks at flash and banner. Preferences are handed to the harness as it is built, so
 * they are set before play begins.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Tests.Level;
using Zorvik.Tests.Play;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Tests.Presentation;

/// <summary>The fragments, the crash, the grid change and the fever entry in play, each with its switch on and off.</summary>
public sealed class PlayEffectSwitchTests
{
    /// <summary>The middle of the left side of Grid2 and its mirror on the right: their lines meet head-on in the middle.</summary>
    private const int Left0 = 10, Left1 = 11, Right0 = 4, Right1 = 5;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void TwoLinesMeetingHeadOnCrashAndThePointTheyStrikeBreaksIntoShardsWhileEachIsOn(bool crash, bool fragments)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("LineCrashEffect", Flag(crash)), ("PointFragEffect", Flag(fragments)));
        StrikeBursts bursts = StrikeBursts.Instance;
        Color color = StrikeHeadOn(play);

        // Each of the two lines throws a burst of its own.
        Assert.Equal(crash ? 2 * bursts.crash.burstSize : 0, bursts.crash.ActiveCount);
        // The lines meet at the middle of the screen, so the sparks must still be close to the
        // origin.
        Assert.All(Pieces(bursts.crash), spark => Assert.InRange(spark.transform.position.Length(), 0f, 60f));
        play.RunUntil(() => play.manager.Score == 2m);
        play.game.RunFrames(1);
        Assert.Equal(fragments ? bursts.fragments.burstSize : 0, bursts.fragments.ActiveCount);
        // The shard's own alpha is put into the expected colour because shards fade; only red,
        // green and blue have to match the point.
        Assert.All(Pieces(bursts.fragments), shard => Assert.Equal(color with { a = shard.color.a }, shard.color));

        // Both burn out and go back to their pool.
        play.game.RunFrames(60);
        Assert.Equal(0, bursts.crash.ActiveCount + bursts.fragments.ActiveCount);
    }

    [Fact]
    public void TheBurstsLeaveTheGamesRandomSequenceAlone()
    {
        // A burst that drew from the shared generator would shift its sequence, and the next value
        // would differ between the two runs.
        Assert.Equal(PlayAndDraw(on: false), PlayAndDraw(on: true));

        static (decimal score, float next) PlayAndDraw(bool on)
        {
            using StrikeHarness play = new(("SelectedGrid", "0"), ("LineCrashEffect", Flag(on)), ("PointFragEffect", Flag(on)));
            StrikeHeadOn(play);
            play.RunUntil(() => play.manager.Score == 2m);
            play.game.RunFrames(30);
            return (play.manager.Score, Random.value);
        }
    }

    [Fact]
    public void ShardsFallTheWayTheWorldsGravityPulls()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("Gyro", "0"));
        Debris shards = StrikeBursts.Instance.fragments;
        // Gravity points right while the burst goes up, so a steady drift to the right can come
        // only from gravity.
        Physics2D.gravity = new Vector2(9.81f, 0f);

        shards.Burst(Vector2.Zero, Vector2.UnitY, Color.white);
        play.game.RunFrames(1);
        // The average evens out the spread of single shards; it is taken after one frame, once
        // they are in flight.
        float before = Pieces(shards).Average(shard => shard.transform.position.X);
        play.game.RunFrames(40);

        Assert.True(Pieces(shards).Average(shard => shard.transform.position.X) > before + 100f);
        // After 41 frames the shards must be partly faded but not gone, or the comparison above
        // would have nothing to measure.
        Assert.All(Pieces(shards), shard => Assert.InRange(shard.color.a, 0.01f, 0.6f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheNewRingGrowsInWhileTheOldShrinksAwayWhenOnAndItsDotsTakeAStrokeAtOnce(bool on)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GridChangeAnimation", Flag(on)));
        // Sprites copies into an array, so these stay the old ring's dots after the manager's list
        // changes.
        IReadOnlyList<SpriteRenderer> oldDots = Sprites(play.manager.Dots);
        float full = oldDots[0].size!.Value.X;

        play.level.SetGrid(Grid.Grid3);
        play.manager.ChangeLineWidth();
        play.game.RunFrames(1);
        IReadOnlyList<SpriteRenderer> newDots = Sprites(play.manager.Dots);
        SpriteRenderer[] standIns = StandIns(play);

        Assert.Equal(16, newDots.Count);
        // When on, the dots have grown to at most a fifth of full size after one frame; when off,
        // both bounds equal the full size.
        Assert.All(newDots, dot => Assert.InRange(dot.size!.Value.X, on ? 0f : full, on ? full * 0.2f : full));
        Assert.Equal(on ? oldDots.Select(dot => dot.transform.position) : [], standIns.Select(standIn => standIn.transform.position));
        Assert.All(standIns, standIn => Assert.InRange(standIn.size!.Value.X, full * 0.8f, full));

        // The new ring takes a stroke while it is still growing.
        play.Slide(0, 1, 2);
        play.Lift(0);
        // The single active line shows that the stroke was accepted and released.
        Assert.Single(play.manager.lines, line => line.gameObject.activeSelf);
        Assert.All(newDots, dot => Assert.True(on ? dot.size!.Value.X < full : dot.size!.Value.X == full));

        play.game.RunFrames(20);
        Assert.All(newDots, dot => Assert.Equal(full, dot.size!.Value.X));
        Assert.Empty(StandIns(play));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFeverOpensWithItsFlashAndBannerOnlyWhenTheEntryAnimationIsOn(bool on)
    {
        using FeedbackScene scene = new(("HadDoneFever", "1"), ("FeverEnterAnimation", Flag(on)));
        FeverSystem fever = scene.fever;
        Image flash = fever.fade!.GetComponent<Image>()!;

        scene.CompleteBand();
        scene.RunUntil(() => FeverSystem.IsFever);
        // Long enough for the banner to slide in, yet early enough for the flash to be still
        // visible.
        scene.RunFrames(20);

        Assert.Equal(on ? 1 : 0, fever.notification!.notified);
        Assert.Equal(on, flash.color.a > 0.4f);
        // The banner slides in from its parked place, so being over 500 units to the right of it
        // means that it has come into view.
        Assert.Equal(on, fever.notification.notification!.anchoredPosition.X > Notification.ParkedPosition.X + 500f);

        // The fever itself is the same either way.
        Assert.True(fever.filter!.gameObject.activeInHierarchy);
        Assert.True(fever.fire!.activeSelf);
        Assert.Equal(FeverSystem.FeverBlue, fever.gauge!.color);

        // Its end flashes white in both.
        scene.RunUntil(() => !FeverSystem.IsFever);
        // Equality with white includes full alpha, so this is the frame in which the closing flash
        // begins.
        Assert.Equal(Color.white, flash.color);
    }

    private static string Flag(bool on) => on ? "1" : "0";

    /// <summary>A point between the lines of two fingers lifted together on opposite sides; runs until both lines stop and returns the point's colour.</summary>
    private static Color StrikeHeadOn(StrikeHarness play)
    {
        // Placed off the straight path between the two sides, so the lines can meet before the
        // point is struck.
        Point point = play.Place(Left0, new Vector2(60f, 30f));
        play.Slide(0, Left0, Left1);
        play.Slide(1, Right0, Right1);
        // Both fingers lift in one call so that the lines set off together and meet halfway.
        play.Lift(0, 1);
        // Kept as an array, so the wait below watches these two lines and no others.
        Line[] lines = [.. play.manager.lines.Where(l => l.gameObject.activeSelf)];
        play.RunUntil(() => lines.All(StrikeHarness.Stopped));
        return point.Color;
    }

    /// <summary>
    /// The children include idle pieces waiting for reuse; only those with an enabled renderer are
    /// in flight.
    /// </summary>
    private static SpriteRenderer[] Pieces(Debris debris) =>
        [.. Enumerable.Range(0, debris.transform.childCount).Select(i => debris.transform.GetChild(i).GetComponent<SpriteRenderer>()!).Where(piece => piece.enabled)];

    /// <summary>The old ring's dots drawn while the new ring grows in.</summary>
    private static SpriteRenderer[] StandIns(StrikeHarness play) =>
        [.. play.game.activeObjects.Where(o => o.name == "Old Dot").Select(o => o.GetComponent<SpriteRenderer>()!).Where(standIn => standIn.enabled)];

    private static SpriteRenderer[] Sprites(IReadOnlyList<GameObject> dots) => [.. dots.Select(dot => dot.GetComponent<SpriteRenderer>()!)];
}
