/*
 * Checks which contacts the physics reports, to whom, in what order and with which points. Each
 * test places boxes and circles with Shapes, gives at least one of them a body through Moving,
 * runs frames and reads the ContactLog of either side. Events are written as "Enter other", "Stay
 * other" and "Exit other", with "Trigger" in front for triggers, so whole histories can be
 * compared as strings. Many shapes start out overlapping, so that contact begins at the first step
 * without any movement.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Timing;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Physics;

public sealed class ContactTests
{
    private const float Tolerance = 1e-3f;

    private readonly EngineRuntime runtime = new();

    [Theory]
    [InlineData(0f, 400f, 600f, -150f, 150f, 450f)] // arrives under the middle of the border
    [InlineData(400f, 400f, 600f, 250f, 500f, 450f)] // hangs past the border's end
    [InlineData(0f, 447f, 0f, -150f, 150f, 452.25f)] // rests overlapping it: points midway through the overlap
    public void Box_contacts_report_the_two_ends_of_the_overlap_along_the_touching_edge(
        float x, float y, float speed, float left, float right, float contactY)
    {
        BoxCollider2D border = Shapes.Box("border", new(0f, 455f), new(1000f, 10f));
        BoxCollider2D line = Shapes.Box("line", new(x, y), new(300f, 15f));
        line.Moving(new Vector2(0f, speed));

        runtime.RunFrames(10);

        Assert.Equal("Enter border", line.Log().events[0]);
        ContactPoint2D[] points = line.Log().points[0];
        Assert.Equal(2, points.Length);
        AssertNear.Equal(new Vector2(left, contactY), points[0].point, Tolerance);
        AssertNear.Equal(new Vector2(right, contactY), points[1].point, Tolerance);
        // Each side gets the normal pointing from the other collider towards itself: down for the
        // line below, up for the border. The points themselves are the same for both.
        Assert.Equal(new Vector2(0f, -1f), points[0].normal);
        Assert.Equal(new Vector2(0f, 1f), border.Log().points[0][0].normal);
        Assert.Equal(points.Select(p => p.point), border.Log().points[0].Select(p => p.point));
    }

    [Fact]
    public void Circle_contacts_report_one_point_where_the_surfaces_meet()
    {
        Shapes.Box("border", new(0f, 455f), new(1000f, 10f));
        CircleCollider2D ball = Shapes.Circle("ball", new(100f, 400f), 20f);
        ball.Moving(new Vector2(0f, 600f));

        runtime.RunFrames(10);

        Assert.Equal("Enter border", ball.Log().events[0]);
        ContactPoint2D contact = Assert.Single(ball.Log().points[0]);
        // The ball's centre is at x = 100, so it meets the border's lower edge, y = 450, straight
        // above.
        AssertNear.Equal(new Vector2(100f, 450f), contact.point, Tolerance);
        AssertNear.Equal(new Vector2(0f, -1f), contact.normal, Tolerance);
    }

    [Fact]
    public void A_contact_enters_once_stays_while_touching_and_exits_once_on_both_sides()
    {
        BoxCollider2D wall = Shapes.Box("wall", Vector2.Zero, new(20f, 20f));
        BoxCollider2D mover = Shapes.Box("mover", new(-50f, 0f), new(10f, 10f));
        // The boxes touch while the mover's centre is between -15 and 15. At 600 units a second it
        // covers 12 units in a fiftieth of a second, so the contact lasts long enough for stays.
        Rigidbody2D body = mover.Moving(new Vector2(600f, 0f));

        runtime.RunFrames(30);
        // Copied, because the log keeps growing; the ten further frames must add nothing to it.
        List<string> seenByMover = [.. mover.Log().events];
        runtime.RunFrames(10);

        AssertEnterStaysExit(seenByMover, "wall");
        AssertEnterStaysExit(wall.Log().events, "mover");
        Assert.Equal(seenByMover, mover.Log().events);
        // The wall has no body, so the mover sees null as the other body, while the wall sees the
        // mover's.
        Assert.Equal((mover, (Rigidbody2D?)null), mover.Log().last);
        Assert.Equal((wall, body), wall.Log().last);
        // The last entry belongs to the exit, which carries no contact points.
        Assert.Empty(mover.Log().points[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_deactivated_collider_hears_nothing_more_and_the_other_side_hears_one_exit(bool deactivateObject)
    {
        BoxCollider2D wall = Shapes.Box("wall", Vector2.Zero, new(100f, 100f));
        BoxCollider2D resting = Shapes.Box("resting", Vector2.Zero, new(10f, 10f));
        resting.Moving();
        runtime.RunFrames(3);
        Assert.Equal("Enter wall", resting.Log().events[0]);

        Switch(false);
        // Counted after the switch, so only what the later steps deliver is judged. The wall's log
        // is cleared at the same moment, which means its exit has to come from a step and not from
        // the switch itself.
        int heardBefore = resting.Log().events.Count;
        wall.Log().events.Clear();
        runtime.RunFrames(5);

        Assert.Equal(heardBefore, resting.Log().events.Count);
        Assert.Equal(["Exit resting"], wall.Log().events);

        Switch(true);
        // Two frames of a sixtieth of a second always contain a step of 0.02; a single one might
        // not.
        runtime.RunFrames(2);
        Assert.Equal("Enter wall", resting.Log().events[heardBefore]);
        // Index 0 is still the exit from before.
        Assert.Equal("Enter resting", wall.Log().events[1]);

        // Deactivating the object and disabling only the collider must look the same to both
        // sides.
        void Switch(bool on)
        {
            if (deactivateObject)
            {
                resting.gameObject.SetActive(on);
            }
            else
            {
                resting.enabled = on;
            }
        }
    }

    [Fact]
    public void A_collider_switched_off_and_on_between_steps_starts_a_fresh_contact()
    {
        BoxCollider2D wall = Shapes.Box("wall", Vector2.Zero, new(100f, 100f));
        BoxCollider2D pooled = Shapes.Box("pooled", Vector2.Zero, new(10f, 10f));
        pooled.Moving();
        runtime.RunFrames(3);
        pooled.Log().events.Clear();
        wall.Log().events.Clear();

        // No step runs between these two calls, so the physics never sees the collider missing and
        // has to notice the interruption some other way.
        pooled.gameObject.SetActive(false);
        pooled.gameObject.SetActive(true);
        runtime.RunFrames(2);

        Assert.Equal("Enter wall", pooled.Log().events[0]);
        // The pooled object begins anew and must not hear the end of a contact from its earlier
        // use, while the wall, which stayed active, hears the exit before the new enter.
        Assert.DoesNotContain("Exit wall", pooled.Log().events);
        // Only the first two entries are compared, since stays may follow.
        Assert.Equal(["Exit pooled", "Enter pooled"], wall.Log().events[..2]);
    }

    [Fact]
    public void A_callback_that_deactivates_the_other_side_stops_that_sides_callbacks_in_the_same_step()
    {
        BoxCollider2D a = Shapes.Box("a", Vector2.Zero, new(100f, 100f));
        BoxCollider2D b = Shapes.Box("b", Vector2.Zero, new(10f, 10f));
        b.Moving();
        // Both handlers try to silence the other side. The log writes the enter before calling its
        // handler, so the side that hears first has its line recorded.
        a.Log().onEnter = () => b.gameObject.SetActive(false);
        b.Log().onEnter = () => a.gameObject.SetActive(false);

        runtime.RunFrames(5);

        // Whichever side heard first switched the other off before it could hear anything.
        List<string>[] logs = [a.Log().events, b.Log().events];
        Assert.Single(logs, log => log.Count == 0);
        // The side that heard first also gets the exit in a later step, because its partner is
        // gone. Which side that is stays open, so both are accepted.
        Assert.Single(logs, log => log.SequenceEqual(["Enter b", "Exit b"]) || log.SequenceEqual(["Enter a", "Exit a"]));
    }

    [Fact]
    public void Triggers_report_enter_stay_and_exit_with_the_other_collider_and_no_contacts()
    {
        BoxCollider2D zone = Shapes.Box("zone", Vector2.Zero, new(20f, 20f), trigger: true);
        CircleCollider2D ball = Shapes.Circle("ball", new(-50f, 0f), 5f);
        ball.Moving(new Vector2(600f, 0f));

        runtime.RunFrames(30);

        // The zone has no body of its own and still hears the ball, just as the ball hears the
        // zone.
        AssertEnterStaysExit(zone.Log().events, "ball", "Trigger");
        AssertEnterStaysExit(ball.Log().events, "zone", "Trigger");
    }

    [Fact]
    public void Two_static_colliders_and_two_shapes_of_one_body_report_nothing()
    {
        BoxCollider2D wall = Shapes.Box("wall", Vector2.Zero, new(100f, 100f));
        BoxCollider2D zone = Shapes.Box("zone", Vector2.Zero, new(50f, 50f), trigger: true);
        // Placed far from the wall and the zone, so the only shape it overlaps is its own child.
        BoxCollider2D hull = Shapes.Box("hull", new(500f, 0f), new(10f, 10f));
        hull.Moving();
        // A child without a body of its own: its circle belongs to the hull's body and overlaps
        // the hull's box at the same centre.
        var parts = new GameObject("parts", hull.transform);
        parts.AddComponent<ContactLog>();
        parts.AddComponent<CircleCollider2D>().radius = 5f;

        runtime.RunFrames(5);

        Assert.Empty(wall.Log().events);
        Assert.Empty(zone.Log().events);
        Assert.Empty(hull.Log().events);
        Assert.Empty(parts.GetComponent<ContactLog>()!.events);
        // Confirms the setup: had the circle not joined the hull's body, the empty logs would not
        // show that shapes of one body ignore each other.
        Assert.Same(hull.attachedRigidbody, parts.GetComponent<Collider2D>()!.attachedRigidbody);
    }

    [Fact]
    public void The_collision_matrix_filters_contacts_and_triggers_in_both_directions()
    {
        runtime.physics.layers.SetName(8, "Line");
        runtime.physics.layers.SetName(9, "Dot");
        Physics2D.IgnoreLayerCollision(8, 9);
        BoxCollider2D dot = Shapes.Box("dot", Vector2.Zero, new(20f, 20f), layer: 9, trigger: true);
        Shapes.Box("plain", Vector2.Zero, new(20f, 20f));
        BoxCollider2D line = Shapes.Box("line", Vector2.Zero, new(10f, 10f), layer: 8);
        line.Moving();

        runtime.RunFrames(3);

        // Set as (8, 9) and read as (9, 8): the order of the layers does not matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        // Every bit except that of layer 9 is set, so unnamed layers collide by default.
        Assert.Equal(~(1 << 9), Physics2D.GetLayerCollisionMask(8));
        // The filter drops the stays but also matches "TriggerEnter", so a trigger slipping
        // through the matrix would make this fail.
        Assert.Equal("Enter plain", Assert.Single(line.Log().events, e => e.Contains("Enter")));
        Assert.Empty(dot.Log().events);

        Physics2D.IgnoreLayerCollision(9, 8, ignore: false);
        runtime.RunFrames(2);
        // The shapes have overlapped all along, so lifting the filter starts the contact without
        // any movement.
        Assert.Contains("TriggerEnter dot", line.Log().events);
        Assert.Equal("TriggerEnter line", dot.Log().events[0]);
    }

    [Fact]
    public void Layers_are_named_by_the_game_and_looked_up_by_name()
    {
        Assert.Equal(0, LayerMask.NameToLayer("Default"));
        Assert.Equal(-1, LayerMask.NameToLayer("Point"));

        runtime.physics.layers.SetName(10, "Point");
        runtime.physics.layers.SetName(11, "Thorn");

        Assert.Equal(10, LayerMask.NameToLayer("Point"));
        Assert.Equal("Thorn", LayerMask.LayerToName(11));
        Assert.Equal("", LayerMask.LayerToName(12));
        // One bit per layer: 1024 + 2048 + 1 = 3073, where the 1 is Default, layer 0.
        Assert.Equal((1 << 10) | (1 << 11) | 1, LayerMask.GetMask("Point", "Thorn", "Default"));
        // An unknown name throws here, whereas NameToLayer returns -1 for it.
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Pointt"));
        Assert.Throws<ArgumentException>(() => runtime.physics.layers.SetName(12, "Point"));
        // Layers run from 0 to 31, one for each bit of an int mask.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(32, 0));
        // Names belong to one runtime; a new one does not know them.
        Assert.Equal(-1, new EngineRuntime().physics.layers.NameToLayer("Point"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_thin_box_at_twenty_thousand_units_a_second_still_meets_a_ten_unit_wall(bool movePosition, bool trigger)
    {
        // At 0.02 seconds a step this is 400 units, so the line stands at 400 and then at 800 and
        // never overlaps the wall, which spans 450 to 460, at the end of a step. Only testing the
        // path between the two positions can find the contact.
        const float Speed = 20_000f;
        BoxCollider2D wall = Shapes.Box("wall", new(0f, 455f), new(1000f, 10f), trigger: trigger);
        BoxCollider2D line = Shapes.Box("line", Vector2.Zero, new(300f, 2f));
        Rigidbody2D body = line.Moving(movePosition ? Vector2.Zero : new Vector2(0f, Speed));
        if (movePosition)
        {
            // Covers the same distance per step by moving the body directly, while its velocity
            // stays zero.
            line.gameObject.AddComponent<StepDriver>().stepMove = new Vector2(0f, Speed * Time.fixedDeltaTime);
        }

        runtime.RunFrames(6);

        Assert.True(body.position.Y > 1000f, "the line flew on through the wall");
        string prefix = trigger ? "Trigger" : "";
        // No stay in between: the line is already past the wall when the next step begins.
        Assert.Equal([$"{prefix}Enter wall", $"{prefix}Exit wall"], line.Log().events);
        if (!trigger)
        {
            ContactPoint2D[] points = line.Log().points[0];
            // The points lie on the wall's near edge, where the line first met it, not where the
            // step ended.
            AssertNear.Equal(new Vector2(-150f, 450f), points[0].point, Tolerance);
            AssertNear.Equal(new Vector2(150f, 450f), points[1].point, Tolerance);
        }
    }

    /// <summary>
    /// Expects one enter, then only stays, then one exit, all naming the same partner. The prefix
    /// is empty for collisions and "Trigger" for triggers.
    /// </summary>
    private static void AssertEnterStaysExit(List<string> events, string other, string prefix = "")
    {
        // At least three entries, so that one stay is certain; with two, the check on the stays
        // would pass over an empty range.
        Assert.True(events.Count >= 3, string.Join(", ", events));
        Assert.Equal($"{prefix}Enter {other}", events[0]);
        Assert.All(events[1..^1], e => Assert.Equal($"{prefix}Stay {other}", e));
        Assert.Equal($"{prefix}Exit {other}", events[^1]);
    }
}
