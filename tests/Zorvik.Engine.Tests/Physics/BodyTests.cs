/*
 * Checks how bodies move in fixed steps and how transforms shape their colliders. The movement
 * tests set a velocity, let the runtime run frames or step the physics directly, and read
 * positions back; the collider tests only set transforms and read bounds, with no step in between.
 * Time scale and step length are set through the static Time, which works on the runtime held by
 * the test.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Timing;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts with its own
    /// runtime, created before any object.
    /// </summary>
    private readonly EngineRuntime runtime = new();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Fixed_steps_follow_the_time_scale_at_fifty_steps_a_real_second(float scale)
    {
        Time.timeScale = scale;
        // Scaling the step along with the time keeps 50 steps per real second: at half speed each
        // step covers 0.01 seconds of game time.
        Time.fixedDeltaTime = 0.02f * scale;
        var body = new GameObject("body").AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(100f, 0f);
        StepProbe probe = body.gameObject.AddComponent<StepProbe>();

        runtime.RunFrames(31); // half a real second after the first frame

        // Half a second holds 25 steps; 24 is allowed because the last one may fall just past the
        // final frame.
        Assert.InRange(probe.positions.Count, 24, 25);
        for (int i = 1; i < probe.positions.Count; i++)
        {
            // The distance per step follows the scale: 2 units at normal speed, 1 at half and 4 at
            // double.
            Assert.Equal(100f * 0.02f * scale, probe.positions[i].X - probe.positions[i - 1].X, 1e-3f);
        }
    }

    [Fact]
    public void No_steps_run_at_a_time_scale_of_zero()
    {
        var body = new GameObject("body").AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(100f, 0f);
        StepProbe probe = body.gameObject.AddComponent<StepProbe>();
        Time.timeScale = 0f;
        // The step length is zero too, as it is when it follows the scale. A loop that used up
        // time in steps of no length would never finish.
        Time.fixedDeltaTime = 0f;

        runtime.RunFrames(30);

        Assert.Empty(probe.positions);
        Assert.Equal(Vector2.Zero, body.position);
    }

    [Fact]
    public void Inactive_and_unsimulated_bodies_stay_put()
    {
        var idle = new GameObject("idle").AddComponent<Rigidbody2D>();
        idle.velocity = Vector2.One * 100f;
        // Switched off after the velocity is set, so the body has every reason to move except
        // being active.
        idle.gameObject.SetActive(false);
        var held = new GameObject("held").AddComponent<Rigidbody2D>();
        held.velocity = Vector2.One * 100f;
        held.simulated = false;

        runtime.RunFrames(10);

        Assert.Equal(Vector2.Zero, idle.position);
        Assert.Equal(Vector2.Zero, held.position);
    }

    [Fact]
    public void A_body_under_a_turned_and_scaled_parent_moves_in_world_units()
    {
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(100f, 0f, 5f);
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        parent.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        var body = new GameObject("child", parent.transform).AddComponent<Rigidbody2D>();
        body.velocity = new Vector2(50f, 0f);

        runtime.physics.Step(0.02f);
        runtime.physics.Step(0.02f);

        // Two steps of 0.02 seconds at 50 units a second make 2 units along world x. Applied in
        // the parent's space, the velocity would have been turned by 90 degrees and doubled.
        AssertNear.Equal(new Vector2(102f, 0f), body.position, 1e-4f);
        // The parent's depth must survive the two-dimensional move.
        Assert.Equal(5f, body.transform.position.Z, 1e-5f);
    }

    /// <summary>
    /// Unturned, the 10 by 2 box becomes 20 by 6 under the scale (2, 3). At 90 degrees its long
    /// side lies along y, giving 2 * 2 = 4 wide and 10 * 3 = 30 high.
    /// </summary>
    [Theory]
    [InlineData(0f, 20f, 6f)]
    [InlineData(90f, 4f, 30f)]
    [InlineData(180f, 20f, 6f)]
    [InlineData(-90f, 4f, 30f)]
    public void Boxes_turn_in_quarter_turns_and_stretch_with_every_parents_scale(float angle, float width, float height)
    {
        var parent = new GameObject("parent");
        parent.transform.localScale = new Vector3(2f, 3f, 1f);
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(100f, 0f, 0f);
        child.transform.localEulerAngles = new Vector3(0f, 0f, angle);
        var box = child.AddComponent<BoxCollider2D>();
        box.size = new Vector2(10f, 2f);
        box.offset = new Vector2(5f, 0f);

        Rect bounds = box.bounds;

        // The offset turns with the child, then the parent's scale stretches it.
        Vector2 offset = VectorMath.Rotate(box.offset, angle) * new Vector2(2f, 3f);
        Assert.Equal(width, bounds.width, 1e-4f);
        Assert.Equal(height, bounds.height, 1e-4f);
        // The child's local x of 100 becomes 200 under the parent's scale. At 90 degrees the
        // offset (5, 0) turns to (0, 5) and stretches to (0, 15).
        AssertNear.Equal(new Vector2(200f, 0f) + offset, bounds.center, 1e-3f, "centre");
    }

    [Fact]
    public void A_circle_grows_with_the_larger_scale_of_its_object()
    {
        var ball = new GameObject("ball").AddComponent<CircleCollider2D>();
        // The larger of 2 and 3 applies, so the radius is 15 in both directions and the shape
        // stays a circle.
        ball.transform.localScale = new Vector3(2f, 3f, 0f);
        ball.radius = 5f;

        Assert.Equal(30f, ball.bounds.width);
        Assert.True(ball.OverlapPoint(new Vector2(0f, 14.9f)));
        Assert.False(ball.OverlapPoint(new Vector2(15.1f, 0f)));
    }
}
