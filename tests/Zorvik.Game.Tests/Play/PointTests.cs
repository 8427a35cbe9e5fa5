/*
 * Follows points from launch to their end: growing in, flying to the opposite side, being scored
 * by a line, or reaching their thorn. Launch starts a point at a border position, while Place also
 * sets it somewhere on its way; RunUntil then moves time on until the state under test is reached.
 * An unclaimed arrival ends the run, unless the point was already claimed or fever is on. The last
 * test covers the pooled burst shown when a point pops.
 */
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

/// <summary>Points launched, flying, scored and ending the run; pops.</summary>
public sealed class PointTests
{
    [Fact]
    public void APointAtPositionZeroOnGrid2StartsInsideSegmentZeroAndHeadsForSegmentSix()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));

        Point point = play.Launch(0f);

        // Ten units in from the middle of the segment, on the way through the centre.
        Vector2 middle = new(-300f, 450f);
        // The vector (-300, 450) is about 540.8 long, so the point starts near (-294.5, 441.7),
        // ten units toward the centre.
        Assert.Equal(middle - Vector2.Normalize(middle) * 10f, point.transform.position.XY());
        Assert.Equal(new Vector2(300f, -450f), point.Target);
        ThornEffect thorn = Assert.Single(play.effects.Thorns, t => t.gameObject.activeSelf);
        Assert.Same(thorn, point.Thorn);
        // The thorn sits half a ring further on: with twelve dots, position 0 leads to position 6,
        // the middle of dots 6 and 7.
        Assert.Equal(play.manager.GetPointPosition(6f), thorn.transform.position);
        Assert.Equal(new Vector3(300f, -450f, 0f), thorn.transform.position);

        // The body stands still while the point grows in, so its first velocity marks the start of
        // the flight.
        play.RunUntil(() => point.GetComponent<Rigidbody2D>()!.velocity != Vector2.Zero);
        Assert.True(Vector2.Distance(Vector2.Normalize(new Vector2(600f, -900f)), point.MoveDirection) < 1e-4f);
    }

    [Theory]
    [InlineData(1f, 18)]
    [InlineData(2f, 9)]
    public void AGridMultiplierShortensTheGrowInAndSpeedsThePointUp(float multiplier, int growFrames)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        // The multiplier has to be set before the launch to affect the grow-in: 18 frames are 0.3
        // seconds, and doubling the multiplier halves them to 9.
        play.manager.Multiplier = multiplier;

        Point point = play.Launch(4f, speed: 200f);
        Rigidbody2D body = point.GetComponent<Rigidbody2D>()!;
        int frames = play.RunUntil(() => body.velocity != Vector2.Zero);

        Assert.Equal(growFrames, frames);
        Assert.Equal(200f * multiplier, body.velocity.Length(), 0.01f);
        // The full size is the same in both cases; the multiplier changes time and speed only.
        Assert.Equal(50f, point.transform.localScale.X, 0.1f);
    }

    [Theory]
    [InlineData("0", "2", "3")]
    [InlineData("1", "2.35", "3.35")]
    public void AScoredPointAddsExactlyOne(string mode, string before, string after)
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", mode));
        // Starting from the right side, the point heads left, away from where the line from the
        // left stops, so a lone line may take it.
        Point point = play.Place(4f, new Vector2(420f, 0f));
        // Scores arrive as text because attributes cannot hold decimals, and the invariant culture
        // reads 2.35 the same way on every machine.
        play.manager.Score = decimal.Parse(before, System.Globalization.CultureInfo.InvariantCulture);

        play.Fire(10f, 11f);
        play.RunUntil(() => !point.gameObject.activeSelf);

        Assert.Equal(decimal.Parse(after, System.Globalization.CultureInfo.InvariantCulture), play.manager.Score);
        Assert.Equal(1, Prefs.PointCount);
    }

    [Fact]
    public void APointReachingItsThornUnclaimedEndsTheRun()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"), ("GameMode", "0"), ("HighScore", "2"), ("Point", "1000"), ("PointExplodeEffect", "0"));
        // Pops are switched off here, yet one is expected below, so the pop that ends a run does
        // not depend on that setting.
        Point point = play.Launch(4f, speed: 465f);

        play.RunUntil(() => play.manager.IsGameOver);

        Assert.True(Vector2.Distance(point.transform.position.XY(), point.Target) < 60f);
        // The object itself stays active; only its sprite and first child are hidden.
        Assert.True(point.gameObject.activeSelf);
        Assert.False(point.GetComponent<SpriteRenderer>()!.enabled);
        Assert.False(point.transform.GetChild(0).gameObject.activeSelf);
        Assert.Single(play.manager.pointAnimations, pop => pop.gameObject.activeSelf);
        // The run ends on its starting score of 3, which beats the stored 2 and adds 3 to the 1000
        // points.
        Assert.Equal(3, Prefs.HighScore);
        Assert.Equal(3, Prefs.LastScore);
        Assert.True(Prefs.isHighScore);
        Assert.Equal(1, Prefs.PlayCount);
        Assert.Equal(3, Prefs.M_ClassicMode_Score);
        Assert.Equal(1003, Prefs.Point);
    }

    [Fact]
    public void AClaimedPointRestsOnItsDestination()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        Point point = play.Launch(4f, speed: 465f);
        point.IsScored = true;

        // The flight of roughly 890 units at 465 a second takes about 1.9 seconds, so these four
        // seconds run well past the arrival.
        play.game.RunFrames(240);

        Assert.False(play.manager.IsGameOver);
        Assert.True(point.gameObject.activeSelf);
        Assert.True(Vector2.Distance(point.transform.position.XY(), point.Target) < 10f);
        Assert.All([point.transform.position.X, point.transform.position.Y], c => Assert.True(float.IsFinite(c)));
    }

    [Fact]
    public void InFeverAPointReachingItsDestinationPopsWithoutScoring()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        FeverSystem.IsFever = true;
        Point point = play.Launch(4f, speed: 465f);
        decimal score = play.manager.Score;

        play.RunUntil(() => !point.gameObject.activeSelf);

        Assert.False(play.manager.IsGameOver);
        // In fever an arriving point neither ends the run nor changes the score; it only bursts
        // near its destination.
        Assert.Equal(score, play.manager.Score);
        PointAnimation pop = Assert.Single(play.manager.pointAnimations, pop => pop.gameObject.activeSelf);
        Assert.True(Vector2.Distance(pop.transform.position.XY(), point.Target) < 60f);
    }

    [Fact]
    public void AStrikeInTheGraceFrameSavesTheRun()
    {
        using StrikeHarness play = new(("SelectedGrid", "0"));
        Point point = play.Launch(4f, speed: 465f);
        Rigidbody2D body = point.GetComponent<Rigidbody2D>()!;
        // The point starts just inside the right border, where the overlap check below could
        // already match. Waiting until it is close to the left side leaves only its destination to
        // touch.
        play.RunUntil(() => body.position.X < -420f);

        // Run frame by frame until the point touches its destination, then claim it in that frame.
        play.RunUntil(() => Physics2D.OverlapCircle(body.position, point.transform.lossyScale.X * 0.5f, 1) is not null);
        point.IsScored = true;
        // Two frames give the run time to end if the claim, made after the touch, were ignored.
        play.game.RunFrames(2);

        Assert.False(play.manager.IsGameOver);
    }

    [Fact]
    public void APopBurstsInThePointsColourWhereAskedAndReturnsToThePool()
    {
        using StrikeHarness play = new();
        PointAnimation pop = play.manager.GetPointAnimation()!;
        var color = new Color(0.2f, 0.9f, 0.4f);

        pop.PopAnimation(color, new Vector3(100f, -50f, 0f), 30f);
        play.game.RunFrames(1);

        ParticleSystem fragments = pop.GetComponent<ParticleSystem>()!;
        ParticleSystem ring = pop.transform.GetChild(0).GetComponent<ParticleSystem>()!;
        Assert.Equal(new Vector3(100f, -50f, 0f), pop.transform.position);
        // The burst's scale is 1.75 times the size passed in: 30 x 1.75 = 52.5, with z left at 1.
        Assert.Equal(new Vector3(52.5f, 52.5f, 1f), pop.transform.localScale);
        Assert.Equal(color, fragments.startColor);
        Assert.Equal(color, ring.startColor);
        Assert.True(fragments.particleCount > 0 && ring.particleCount == 1);

        play.RunUntil(() => !pop.gameObject.activeSelf);
        // Time.time also holds the frames run before the pop, so the burst may end up to four
        // frames after disappearTime, but not before it.
        Assert.Equal(pop.disappearTime, Time.time - 2f / 60f, 2f / 60f);
    }
}
