/*
 * Checks the static Physics2D queries (casts, overlaps and point tests) against one fixed row of
 * boxes. xUnit makes a new instance of the class for each test, so the constructor lays out a
 * fresh runtime and row every time, and a test may move, disable or relayer boxes without touching
 * the next one. No test runs a frame: each calls the queries straight after its changes, so the
 * results must reflect the current state of the objects. Expected distances come from the box
 * edges, which lie 10 units from each centre.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>
/// A caster box at the origin (with a body, on layer 8) and 20-unit boxes to its right: "near" at x 100, a hidden
/// one on layer 9 at 150, a trigger "zone" at 200 and "far" at 300; "behind" sits at -100.
/// </summary>
public sealed class QueryTests
{
    private const int HiddenLayer = 9;
    /// <summary>
    /// A layer is a bit index, so this mask has every bit set except bit 9.
    /// </summary>
    private const int AllButHidden = ~(1 << HiddenLayer);
    private static readonly Vector2 Right = Vector2.UnitX;
    private static readonly Vector2 Square = new(20f, 20f);

    private readonly BoxCollider2D caster;
    private readonly BoxCollider2D near;
    private readonly BoxCollider2D hidden;
    private readonly BoxCollider2D zone;
    private readonly BoxCollider2D far;
    private readonly BoxCollider2D behind;
    /// <summary>
    /// Eight slots hold more than the six boxes in the row, so a result in this buffer or the next
    /// is not cut short.
    /// </summary>
    private readonly RaycastHit2D[] hits = new RaycastHit2D[8];
    private readonly Collider2D[] found = new Collider2D[8];

    public QueryTests()
    {
        // The runtime has to exist before the boxes are made; its reference is dropped because the
        // tests reach the physics through static calls.
        _ = new EngineRuntime();
        caster = Shapes.Box("caster", Vector2.Zero, Square, layer: 8);
        // The body gives the caster an attachedRigidbody, which the test of unsimulated bodies
        // switches off.
        caster.Moving();
        near = Shapes.Box("near", new(100f, 0f), Square);
        hidden = Shapes.Box("hidden", new(150f, 0f), Square, layer: HiddenLayer);
        zone = Shapes.Box("zone", new(200f, 0f), Square, trigger: true);
        far = Shapes.Box("far", new(300f, 0f), Square);
        behind = Shapes.Box("behind", new(-100f, 0f), Square);
    }

    /// <summary>
    /// Public because the public theory method takes it as a parameter, and C# rejects a parameter
    /// type less accessible than its method.
    /// </summary>
    public enum Caster
    {
        Ray,
        Box,
        Circle,
    }

    [Theory]
    [InlineData(Caster.Ray, 90f)]
    [InlineData(Caster.Box, 85f)]
    [InlineData(Caster.Circle, 85f)]
    public void Casts_hit_nearest_first_with_triggers_and_the_casters_own_collider_at_distance_zero(Caster kind, float nearDistance)
    {
        int count = Cast(kind, Vector2.Zero, hits, 1000f, AllButHidden);

        Assert.Equal([caster, near, zone, far], hits[..count].Select(h => h.collider));
        // The left edge of "near" is at 100 - 10 = 90. The ray travels all of it, while the box
        // and circle reach 5 ahead of their centre and stop at 85. The edges of "zone" and "far"
        // follow 100 and 200 units later.
        Assert.Equal([0f, nearDistance, nearDistance + 100f, nearDistance + 200f], hits[..count].Select(h => h.distance));
        Assert.Equal(nearDistance / 1000f, hits[1].fraction, 1e-6f);
        Assert.Equal(new Vector2(90f, 0f), hits[1].point);
        // The centroid is where the cast shape's centre stops, so it differs from the contact
        // point by the shape's half width: 85 against 90.
        Assert.Equal(new Vector2(nearDistance, 0f), hits[1].centroid);
        Assert.Equal(-Right, hits[1].normal);
        Assert.Same(near.transform, hits[1].transform);
    }

    [Fact]
    public void An_object_moved_to_another_layer_is_found_on_that_layer_only()
    {
        hidden.gameObject.layer = 0;
        near.gameObject.layer = HiddenLayer;

        // Mask 1 << 0 selects layer 0 alone, which leaves out the caster on layer 8 and now
        // "near", while "hidden" comes first at its edge of 140.
        int count = Physics2D.RaycastNonAlloc(Vector2.Zero, Right, hits, 1000f, 1 << 0);
        Assert.Equal([hidden, zone, far], hits[..count].Select(h => h.collider));
        Assert.Same(near, Physics2D.OverlapPoint(new Vector2(100f, 0f), 1 << HiddenLayer));

        near.enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(100f, 0f), 1 << HiddenLayer));
    }

    [Fact]
    public void A_full_buffer_keeps_the_nearest_hits_and_a_single_cast_returns_the_nearest()
    {
        var two = new RaycastHit2D[2];

        Assert.Equal(2, Physics2D.RaycastNonAlloc(Vector2.Zero, Right, two, 1000f));
        Assert.Equal([caster, near], two.Select(h => h.collider));
        Assert.Same(near, Physics2D.Raycast(Vector2.Zero, Right, 1000f, ~(1 << 8)).collider);
        // The edge of "near" is 90 away, beyond the 50 allowed; a hit without a collider converts
        // to false.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Right, 50f, ~(1 << 8)));
    }

    [Fact]
    public void A_zero_length_ray_tests_a_point()
    {
        // The point (105, 5) lies inside "near", which spans 90 to 110 across and -10 to 10 up.
        // The second ray has a direction but no length, and must give the same answer.
        RaycastHit2D inside = Physics2D.Raycast(new Vector2(105f, 5f), Vector2.Zero, 0f);
        RaycastHit2D alongButZero = Physics2D.Raycast(new Vector2(105f, 5f), Right, 0f);

        Assert.Same(near, inside.collider);
        Assert.Equal(0f, inside.distance);
        Assert.Equal(new Vector2(105f, 5f), inside.point);
        Assert.Same(near, alongButZero.collider);
        Assert.False(Physics2D.Raycast(new Vector2(50f, 0f), Vector2.Zero, 0f));
        // (110, 10) is the exact corner of "near", so edges count as inside.
        Assert.Same(near, Physics2D.OverlapPoint(new Vector2(110f, 10f)));
    }

    [Fact]
    public void A_circle_cast_rounds_the_corners_of_a_box()
    {
        // The circle's centre runs at y 15, 5 above the box's top, so it meets the corner (90, 10)
        // and not the face. Contact comes when the centre is 10 from the corner: sqrt(10² - 5²) =
        // sqrt(75), about 8.66 short of x 90, giving 81.34. The normal is (-8.66, 5) / 10. A
        // square-cornered sweep would have stopped at 80.
        RaycastHit2D hit = Physics2D.CircleCast(new Vector2(0f, 15f), 10f, Right, 1000f, AllButHidden & ~(1 << 8));

        Assert.Same(near, hit.collider);
        Assert.Equal(90f - MathF.Sqrt(75f), hit.distance, 1e-3f);
        AssertNear.Equal(new Vector2(90f, 10f), hit.point, 1e-3f);
        AssertNear.Equal(new Vector2(-0.8660254f, 0.5f), hit.normal, 1e-3f);
    }

    [Fact]
    public void A_box_cast_turns_by_quarter_turns_only()
    {
        // Turned by 90 degrees, the 10 by 40 box is 40 wide and reaches 20 ahead, so it stops at
        // 90 - 20 = 70. Unturned it would stop at 85.
        RaycastHit2D turned = Physics2D.BoxCast(new Vector2(0f, 0f), new Vector2(10f, 40f), 90f, Right, 1000f, ~(1 << 8));

        Assert.Equal(70f, turned.distance, 1e-4f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.BoxCast(Vector2.Zero, Vector2.One, 45f, Right));
    }

    [Fact]
    public void Overlaps_find_every_collider_touching_the_area_nearest_centre_first()
    {
        // The corners are given right to left and must be put in order first. The area spans x 80
        // to 210 with its centre at 145, so the centres lie 5 (hidden), 45 (near) and 55 (zone)
        // away.
        int inArea = Physics2D.OverlapAreaNonAlloc(new Vector2(210f, 20f), new Vector2(80f, -20f), found);
        Assert.Equal([hidden, near, zone], found[..inArea]);

        int inCircle = Physics2D.OverlapCircleNonAlloc(Vector2.Zero, 95f, found, AllButHidden);
        // Both "near" and "behind" have their centres 100 away and an edge at 90, within the
        // radius of 95. The tie is expected in the order they were created.
        Assert.Equal([caster, near, behind], found[..inCircle]);

        int atPoint = Physics2D.OverlapPointNonAlloc(new Vector2(210f, -10f), found);
        Assert.Equal([zone], found[..atPoint]);
    }

    [Fact]
    public void Queries_skip_inactive_disabled_and_unsimulated_colliders_and_see_moves_made_since_the_last_step()
    {
        near.gameObject.SetActive(false);
        zone.enabled = false;
        caster.attachedRigidbody!.simulated = false;
        // "far" now starts at 150 - 10 = 140. "hidden" stands at the same place, and only the mask
        // keeps it out of the result.
        far.transform.position = new Vector3(150f, 0f, 0f);

        int count = Physics2D.RaycastNonAlloc(Vector2.Zero, Right, hits, 1000f, AllButHidden);

        Assert.Equal([far], hits[..count].Select(h => h.collider));
        Assert.Equal(140f, hits[0].distance);
    }

    /// <summary>
    /// The box is 10 wide and the circle has radius 5, so both reach 5 ahead and the theory can
    /// expect the same distances from them.
    /// </summary>
    private static int Cast(Caster kind, Vector2 origin, RaycastHit2D[] results, float distance, int mask) => kind switch
    {
        Caster.Ray => Physics2D.RaycastNonAlloc(origin, Right, results, distance, mask),
        Caster.Box => Physics2D.BoxCastNonAlloc(origin, new Vector2(10f, 10f), 0f, Right, results, distance, mask),
        _ => Physics2D.CircleCastNonAlloc(origin, 5f, Right, results, distance, mask),
    };

    [Fact]
    public void Queries_see_a_collider_moved_resized_or_reparented_since_the_last_query()
    {
        // Querying before the first change matters: anything kept from this query must not survive
        // the moves below.
        Assert.Equal(near, Physics2D.OverlapPoint(new Vector2(100f, 0f)));

        near.transform.position = new Vector3(100f, 500f, 0f);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(100f, 0f)));
        Assert.Equal(near, Physics2D.OverlapPoint(new Vector2(100f, 500f)));

        // The new width spans x 0 to 200, so 190 is inside; with the old width of 20 the box ended
        // at 110.
        near.size = new Vector2(200f, 20f);
        Assert.Equal(near, Physics2D.OverlapPoint(new Vector2(190f, 500f)));

        var holder = new GameObject("holder");
        holder.transform.position = new Vector3(0f, -1000f, 0f);
        // With worldPositionStays false the local position (100, 500) is kept, and the holder at y
        // -1000 takes the box to (100, -500) in the world.
        near.transform.SetParent(holder.transform, worldPositionStays: false);
        Assert.Equal(near, Physics2D.OverlapPoint(new Vector2(100f, -500f)));
    }
}
