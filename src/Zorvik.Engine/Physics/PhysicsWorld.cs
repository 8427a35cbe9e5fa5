using Microsoft.Extensions.Logging;
using Zorvik.Engine.Core;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.Physics;

/// <summary>
/// The kinematic physics of one runtime. Each step moves every simulated body, sweeps its colliders over the
/// move, finds touching pairs through a grid over the field's bounds and reports contacts and triggers: enter once,
/// stay every step, exit once. Nothing is resolved; bodies go where their code sends them. Queries visit only the
/// colliders of the layers they ask for.
/// </summary>
/// <remarks>
/// Callbacks go to the active, enabled behaviours of the collider's own object, after the whole step has been
/// worked out, so a callback that moves or deactivates objects cannot disturb the step. A collider that is
/// deactivated or disabled hears nothing more of its contacts; the other side hears the exit in the next step.
/// Queries read the transforms as they are at the moment of the query.
/// </remarks>
public sealed class PhysicsWorld
{
    private static readonly ILogger Log = GameLog.For("Physics");

    /// <summary>Cells per side of the broad-phase grid are about half the square root of the colliders, up to this.</summary>
    private const int MaxGridSide = 32;


    /// <summary>Steps on the grid before the sweep is tried again.</summary>
    private const int GridRecheckSteps = 64;

    private readonly List<Collider2D> colliders = [];
    private readonly List<Collider2D>[] byLayer = CreateLayerLists();
    private readonly List<Rigidbody2D> bodies = [];
    private readonly Dictionary<ulong, ContactRecord> contactsByPair = [];
    private readonly List<ContactRecord> contacts = [];
    private readonly Stack<ContactRecord> spareContacts = new();
    private readonly List<ContactRecord> events = [];
    private readonly RaycastHit2D[] singleHit = new RaycastHit2D[1];
    private readonly Collider2D[] singleCollider = new Collider2D[1];
    private BroadPhaseEntry[] broadPhase = new BroadPhaseEntry[64];
    private int broadPhaseCount;

    // The grid: per cell, the ranks of the entries that cover it (ascending), between cellStarts[c] and [c + 1].
    private int[] cellStarts = new int[2];
    private int[] cellItems = new int[64];

    // The touching partners of higher rank of one entry, in rank order.
    private int[] partners = new int[16];
    private bool onGrid;
    private int stepsOnGrid;

    /// <summary>
    /// The sweep along x is the cheaper broad phase until objects crowd into shared columns; past this many pair
    /// tests per collider in a step the next steps take the grid, which pays a fixed price per collider instead.
    /// </summary>
    internal int gridFromTestsPerEntry = 32;
    private HitOrder[] hitOrder = new HitOrder[16];
    private bool attachmentsDirty;

    /// <summary>Layer names and the collision matrix.</summary>
    public PhysicsLayers layers { get; } = new();

    /// <summary>The world's gravity, for effects that simulate falling; kinematic bodies ignore it.</summary>
    public Vector2 gravity { get; set; } = new(0f, -9.81f);

    /// <summary>Moves every simulated body by its velocity over <paramref name="dt"/> and delivers contact callbacks.</summary>
    public void Step(float dt)
    {
        ResolveAttachments();
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D body = bodies[i];
            body.stepDelta = body.simulated ? body.Advance(dt) : Vector2.Zero;
        }

        UpdateBroadPhase();
        FindContacts();
        EndUntouchedContacts();
        DeliverEvents();
        RecycleEndedContacts();
    }

    internal void Register(Collider2D collider)
    {
        if (collider.registryIndex >= 0)
        {
            return;
        }

        collider.world = this;
        collider.registryIndex = colliders.Count;
        colliders.Add(collider);
        collider.body = FindBody(collider);
        File(collider);
    }

    internal void Unregister(Collider2D collider)
    {
        if (collider.registryIndex < 0)
        {
            return;
        }

        RemoveAt(colliders, collider.registryIndex, static (c, i) => c.registryIndex = i);
        collider.registryIndex = -1;
        collider.generation++;
        Unfile(collider);
    }

    /// <summary>Files a registered collider again under its object's new layer.</summary>
    internal void Refile(Collider2D collider)
    {
        if (collider.registryIndex >= 0)
        {
            Unfile(collider);
            File(collider);
        }
    }

    internal void Register(Rigidbody2D body)
    {
        if (body.registryIndex >= 0)
        {
            return;
        }

        body.world = this;
        body.registryIndex = bodies.Count;
        bodies.Add(body);
        attachmentsDirty = true;
    }

    internal void Unregister(Rigidbody2D body)
    {
        if (body.registryIndex < 0)
        {
            return;
        }

        RemoveAt(bodies, body.registryIndex, static (b, i) => b.registryIndex = i);
        body.registryIndex = -1;
        body.stepDelta = Vector2.Zero;
        attachmentsDirty = true;
    }

    /// <summary>Finds each collider's body again after bodies have come or gone.</summary>
    internal void ResolveAttachments()
    {
        if (!attachmentsDirty)
        {
            return;
        }

        attachmentsDirty = false;
        foreach (Collider2D collider in colliders)
        {
            collider.body = FindBody(collider);
        }
    }

    /// <summary>
    /// Casts a box of <paramref name="halfExtents"/> rounded by <paramref name="radius"/> (a point for a ray) from
    /// <paramref name="origin"/>; hits go into <paramref name="results"/> nearest first, and the count is returned.
    /// </summary>
    internal int Cast(Vector2 origin, Vector2 halfExtents, float radius, Vector2 direction, float distance, Span<RaycastHit2D> results, int layerMask)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        ResolveAttachments();
        var caster = new Shape2D(origin, halfExtents, radius);
        bool isRay = halfExtents == Vector2.Zero && radius == 0f;
        float length = direction.Length();
        Vector2 unit = length > 0f ? direction / length : Vector2.Zero;
        float maxDistance = distance > 0f ? distance : 0f;
        float fractionScale = float.IsFinite(maxDistance) && maxDistance > 0f ? 1f / maxDistance : 0f;
        Span<HitOrder> order = RentOrder(results.Length);
        int count = 0;
        for (uint layers = (uint)layerMask; layers != 0u; layers &= layers - 1u)
        {
            foreach (Collider2D collider in byLayer[BitOperations.TrailingZeroCount(layers)])
            {
                if (collider.participating)
                {
                    CastAt(collider, caster, isRay, origin, unit, maxDistance, fractionScale, results, order, ref count);
                }
            }
        }

        return count;
    }

    /// <summary>Casts against one collider and keeps the hit if it is among the nearest.</summary>
    private static void CastAt(
        Collider2D collider, in Shape2D caster, bool isRay, Vector2 origin, Vector2 unit, float maxDistance, float fractionScale,
        Span<RaycastHit2D> results, Span<HitOrder> order, ref int count)
    {
        Shape2D target = collider.QueryShape();
        if (!ShapeMath.Cast(origin, unit, maxDistance, target.Expanded(caster), out float hitDistance, out Vector2 normal))
        {
            return;
        }

        Vector2 centroid = origin + unit * hitDistance;
        Vector2 point = centroid;
        if (!isRay)
        {
            int axis = hitDistance > 0f ? ShapeMath.AxisOf(normal) : ShapeMath.NoAxis;
            ShapeMath.Contact(caster.Moved(centroid - origin), target, axis, out ContactManifold touch);
            point = touch.count == 2 ? (touch.point0 + touch.point1) * 0.5f : touch.point0;
        }

        var hit = new RaycastHit2D(collider, point, normal, centroid, hitDistance, hitDistance * fractionScale);
        Insert(results, order, ref count, hit, new HitOrder(hitDistance, collider.id));
    }

    internal RaycastHit2D CastOne(Vector2 origin, Vector2 halfExtents, float radius, Vector2 direction, float distance, int layerMask)
    {
        RaycastHit2D hit = Cast(origin, halfExtents, radius, direction, distance, singleHit, layerMask) > 0 ? singleHit[0] : default;
        singleHit[0] = default;
        return hit;
    }

    /// <summary>Every collider touching <paramref name="area"/>, ordered by the distance of its centre from the area's centre.</summary>
    internal int Overlap(in Shape2D area, Span<Collider2D> results, int layerMask)
    {
        if (results.IsEmpty)
        {
            return 0;
        }

        ResolveAttachments();
        Span<HitOrder> order = RentOrder(results.Length);
        int count = 0;
        for (uint layers = (uint)layerMask; layers != 0u; layers &= layers - 1u)
        {
            foreach (Collider2D collider in byLayer[BitOperations.TrailingZeroCount(layers)])
            {
                if (!collider.participating)
                {
                    continue;
                }

                Shape2D shape = collider.QueryShape();
                if (shape.Overlaps(area))
                {
                    Insert(results, order, ref count, collider, new HitOrder(Vector2.DistanceSquared(shape.center, area.center), collider.id));
                }
            }
        }

        return count;
    }

    internal Collider2D? OverlapOne(in Shape2D area, int layerMask)
    {
        Collider2D? found = Overlap(area, singleCollider, layerMask) > 0 ? singleCollider[0] : null;
        singleCollider[0] = null!;
        return found;
    }

    private static List<Collider2D>[] CreateLayerLists()
    {
        var lists = new List<Collider2D>[PhysicsLayers.Count];
        for (int i = 0; i < lists.Length; i++)
        {
            lists[i] = [];
        }

        return lists;
    }

    /// <summary>Adds a collider to the list of its layer; one on a layer no mask can name is filed nowhere.</summary>
    private void File(Collider2D collider)
    {
        int layer = collider.gameObject.layer;
        if ((uint)layer >= PhysicsLayers.Count)
        {
            return;
        }

        List<Collider2D> list = byLayer[layer];
        collider.filedLayer = layer;
        collider.layerIndex = list.Count;
        list.Add(collider);
    }

    private void Unfile(Collider2D collider)
    {
        if (collider.filedLayer < 0)
        {
            return;
        }

        RemoveAt(byLayer[collider.filedLayer], collider.layerIndex, static (c, i) => c.layerIndex = i);
        collider.filedLayer = collider.layerIndex = -1;
    }

    private static Rigidbody2D? FindBody(Collider2D collider) =>
        collider.GetComponentInParent<Rigidbody2D>() is { isDestroyed: false } body ? body : null;

    private static void RemoveAt<T>(List<T> list, int index, Action<T, int> reindex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            reindex(list[index], index);
        }

        list.RemoveAt(last);
    }

    /// <summary>Keeps the nearest results in order, dropping the farthest once the buffer is full.</summary>
    private static void Insert<T>(Span<T> results, Span<HitOrder> order, ref int count, T item, HitOrder key)
    {
        int slot;
        if (count < results.Length)
        {
            slot = count++;
        }
        else if (key.IsBefore(order[count - 1]))
        {
            slot = count - 1;
        }
        else
        {
            return;
        }

        while (slot > 0 && key.IsBefore(order[slot - 1]))
        {
            results[slot] = results[slot - 1];
            order[slot] = order[slot - 1];
            slot--;
        }

        results[slot] = item;
        order[slot] = key;
    }

    private Span<HitOrder> RentOrder(int length)
    {
        if (hitOrder.Length < length)
        {
            hitOrder = new HitOrder[length];
        }

        return hitOrder.AsSpan(0, length);
    }

    /// <summary>
    /// Brings the broad phase up to date: drops colliders that left, adds the ones that came, places every shape
    /// where its transform now puts it, bounds the path it took this step, and sorts by the left edge (the ranks that
    /// order contacts).
    /// </summary>
    private void UpdateBroadPhase()
    {
        int kept = 0;
        for (int i = 0; i < broadPhaseCount; i++)
        {
            if (broadPhase[i].collider.registryIndex >= 0)
            {
                broadPhase[kept++] = broadPhase[i];
            }
            else
            {
                broadPhase[i].collider.inBroadPhase = false;
            }
        }

        Array.Clear(broadPhase, kept, broadPhaseCount - kept);
        broadPhaseCount = kept;
        if (broadPhase.Length < colliders.Count)
        {
            Array.Resize(ref broadPhase, colliders.Count * 2);
        }

        foreach (Collider2D collider in colliders)
        {
            if (!collider.inBroadPhase)
            {
                collider.inBroadPhase = true;
                broadPhase[broadPhaseCount++].collider = collider;
            }
        }

        for (int i = 0; i < broadPhaseCount; i++)
        {
            Refresh(ref broadPhase[i]);
        }

        // Insertion sort: the order barely changes between steps, so this is close to one pass.
        for (int i = 1; i < broadPhaseCount; i++)
        {
            BroadPhaseEntry entry = broadPhase[i];
            int j = i - 1;
            while (j >= 0 && broadPhase[j].minX > entry.minX)
            {
                broadPhase[j + 1] = broadPhase[j];
                j--;
            }

            broadPhase[j + 1] = entry;
        }
    }

    private void Refresh(ref BroadPhaseEntry entry)
    {
        Collider2D collider = entry.collider;
        Shape2D shape = collider.shape = collider.ComputeShape();
        Rigidbody2D? body = collider.body;
        Vector2 delta = collider.stepDelta = body is { isSimulating: true } ? body.stepDelta : Vector2.Zero;
        Vector2 min = Vector2.Min(shape.min, shape.min - delta);
        Vector2 max = Vector2.Max(shape.max, shape.max - delta);
        entry.minX = min.X;
        entry.minY = min.Y;
        entry.maxX = max.X;
        entry.maxY = max.Y;
        entry.body = body;
        int layer = collider.gameObject.layer;
        bool taking = collider.participating && (uint)layer < PhysicsLayers.Count;
        entry.layerBit = taking ? 1u << layer : 0u;
        entry.touches = taking ? (uint)layers.GetCollisionMask(layer) : 0u;
    }

    /// <summary>
    /// Tests every pair whose step bounds overlap and whose layers touch, in the order of a sweep along x: by the
    /// rank of the first (left edges ascending), then of the second, whichever way the pairs are found.
    /// </summary>
    private void FindContacts()
    {
        foreach (ContactRecord record in contacts)
        {
            record.touched = false;
        }

        if (onGrid)
        {
            PairOnGrid();

            // Back to the sweep now and then, to see whether the field has thinned out.
            onGrid = ++stepsOnGrid < GridRecheckSteps;
        }
        else
        {
            onGrid = SweepX() > gridFromTestsPerEntry * (long)broadPhaseCount;
            stepsOnGrid = 0;
        }
    }

    /// <summary>
    /// Finds each entry's partners through a grid over the bounds of the field, so objects that share a column but
    /// lie apart are never paired; a pair that shares several cells is taken only in the first cell of both, the
    /// one at their larger lower corner.
    /// </summary>
    private void PairOnGrid()
    {
        int side = FillGrid();
        for (int i = 0; i < broadPhaseCount; i++)
        {
            ref BroadPhaseEntry a = ref broadPhase[i];
            if (a.touches == 0u)
            {
                continue;
            }

            // The partners of higher rank, each found once: in the first cell the two share.
            int found = 0;
            for (int cy = a.cellMinY; cy <= a.cellMaxY; cy++)
            {
                for (int cx = a.cellMinX; cx <= a.cellMaxX; cx++)
                {
                    int cell = cy * side + cx;
                    int end = cellStarts[cell + 1];
                    for (int p = cellStarts[cell]; p < end; p++)
                    {
                        int j = cellItems[p];
                        if (j <= i)
                        {
                            continue;
                        }

                        ref BroadPhaseEntry b = ref broadPhase[j];
                        if ((b.minX > a.maxX) | (b.minY > a.maxY) | (b.maxY < a.minY) | ((a.touches & b.layerBit) == 0u)
                            || Math.Max(a.cellMinX, b.cellMinX) != cx || Math.Max(a.cellMinY, b.cellMinY) != cy
                            || a.body == b.body) // two static colliders, or two shapes of one body
                        {
                            continue;
                        }

                        if (found == partners.Length)
                        {
                            Array.Resize(ref partners, partners.Length * 2);
                        }

                        // Kept in rank order as they come: usually a handful.
                        int slot = found++;
                        while (slot > 0 && partners[slot - 1] > j)
                        {
                            partners[slot] = partners[slot - 1];
                            slot--;
                        }

                        partners[slot] = j;
                    }
                }
            }

            for (int k = 0; k < found; k++)
            {
                Collider2D first = a.collider, second = broadPhase[partners[k]].collider;
                if (first.id < second.id)
                {
                    Collide(first, second);
                }
                else
                {
                    Collide(second, first);
                }
            }
        }
    }

    /// <summary>
    /// Lays a grid over the bounds of the entries that take part and files each entry's rank under every cell its
    /// bounds cover, ranks ascending within a cell; returns the cells per side.
    /// </summary>
    /// <summary>Pairs each entry with those of higher rank that start before it ends along x; returns how many it tried.</summary>
    private long SweepX()
    {
        long tests = 0;
        for (int i = 0; i < broadPhaseCount; i++)
        {
            ref BroadPhaseEntry a = ref broadPhase[i];
            if (a.touches == 0u)
            {
                continue;
            }

            for (int j = i + 1; j < broadPhaseCount && broadPhase[j].minX <= a.maxX; j++)
            {
                tests++;
                ref BroadPhaseEntry b = ref broadPhase[j];
                if ((b.minY > a.maxY) | (b.maxY < a.minY) | ((a.touches & b.layerBit) == 0u)
                    || a.body == b.body)
                {
                    continue;
                }

                if (a.collider.id < b.collider.id)
                {
                    Collide(a.collider, b.collider);
                }
                else
                {
                    Collide(b.collider, a.collider);
                }
            }
        }

        return tests;
    }

    private int FillGrid()
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        int taking = 0;
        for (int i = 0; i < broadPhaseCount; i++)
        {
            ref BroadPhaseEntry e = ref broadPhase[i];
            if (e.layerBit != 0u)
            {
                taking++;
                low = Vector2.Min(low, new Vector2(e.minX, e.minY));
                high = Vector2.Max(high, new Vector2(e.maxX, e.maxY));
            }
        }

        int side = Math.Clamp((int)MathF.Sqrt(taking / 4f), 1, MaxGridSide);
        low = Vector2.Clamp(low, new Vector2(-float.MaxValue), new Vector2(float.MaxValue));
        high = Vector2.Clamp(high, low, new Vector2(float.MaxValue));
        Vector2 extent = high - low;
        Vector2 perUnit = new(extent.X > 0f ? side / extent.X : 0f, extent.Y > 0f ? side / extent.Y : 0f);
        int cells = side * side;
        if (cellStarts.Length < cells + 1)
        {
            cellStarts = new int[cells + 1];
        }

        Span<int> starts = cellStarts.AsSpan(0, cells + 1);
        starts.Clear();
        int filed = 0;
        for (int i = 0; i < broadPhaseCount; i++)
        {
            ref BroadPhaseEntry e = ref broadPhase[i];
            if (e.layerBit == 0u)
            {
                continue;
            }

            e.cellMinX = Cell(e.minX, low.X, perUnit.X, side);
            e.cellMaxX = Cell(e.maxX, low.X, perUnit.X, side);
            e.cellMinY = Cell(e.minY, low.Y, perUnit.Y, side);
            e.cellMaxY = Cell(e.maxY, low.Y, perUnit.Y, side);
            for (int y = e.cellMinY; y <= e.cellMaxY; y++)
            {
                for (int x = e.cellMinX; x <= e.cellMaxX; x++)
                {
                    starts[y * side + x + 1]++;
                    filed++;
                }
            }
        }

        for (int c = 1; c <= cells; c++)
        {
            starts[c] += starts[c - 1];
        }

        if (cellItems.Length < filed)
        {
            cellItems = new int[filed * 2];
        }

        // Filled in rank order; each cell's start moves up as it fills, then is moved back.
        for (int i = 0; i < broadPhaseCount; i++)
        {
            ref BroadPhaseEntry e = ref broadPhase[i];
            if (e.layerBit == 0u)
            {
                continue;
            }

            for (int y = e.cellMinY; y <= e.cellMaxY; y++)
            {
                for (int x = e.cellMinX; x <= e.cellMaxX; x++)
                {
                    cellItems[starts[y * side + x]++] = i;
                }
            }
        }

        for (int c = cells; c > 0; c--)
        {
            starts[c] = starts[c - 1];
        }

        starts[0] = 0;
        return side;
    }

    private static int Cell(float value, float low, float perUnit, int side) => Math.Clamp((int)((value - low) * perUnit), 0, side - 1);

    private void Collide(Collider2D a, Collider2D b)
    {
        bool trigger = a.isTrigger || b.isTrigger;
        ulong key = ContactRecord.KeyOf(a, b);
        if (contactsByPair.TryGetValue(key, out ContactRecord? record) && !record.IsCurrent(trigger))
        {
            contactsByPair.Remove(key);
            End(record);
            record = null;
        }

        if (!Touching(a, b, trigger, record?.axis ?? ShapeMath.NoAxis, out ContactManifold manifold))
        {
            return;
        }

        if (record is null)
        {
            record = spareContacts.Count > 0 ? spareContacts.Pop() : new ContactRecord();
            record.Begin(a, b, trigger);
            contactsByPair.Add(key, record);
            contacts.Add(record);
            record.pending = ContactEvent.Enter;
        }
        else
        {
            record.pending = ContactEvent.Stay;
        }

        record.touched = true;
        events.Add(record);
        if (!trigger)
        {
            record.axis = manifold.axis;
            record.forA.SetPoints(manifold, 1f);
            record.forB.SetPoints(manifold, -1f);
        }
    }

    /// <summary>
    /// Whether the pair touches in this step: at its end, or at any moment of the move (the contact is then taken
    /// where they first met, so a fast shape reports the face it reached, not the place it flew on to).
    /// </summary>
    private static bool Touching(Collider2D a, Collider2D b, bool trigger, int axisHint, out ContactManifold manifold)
    {
        manifold = default;
        Shape2D endA = a.shape, endB = b.shape;
        Vector2 relative = a.stepDelta - b.stepDelta;
        if (relative != Vector2.Zero)
        {
            Shape2D startA = endA.Moved(-a.stepDelta), startB = endB.Moved(-b.stepDelta);
            if (!startA.Overlaps(startB))
            {
                float length = relative.Length();
                if (!ShapeMath.Cast(startA.center, relative / length, length, startB.Expanded(startA), out float distance, out Vector2 normal))
                {
                    return false;
                }

                if (!trigger)
                {
                    float t = distance / length;
                    ShapeMath.Contact(startA.Moved(a.stepDelta * t), startB.Moved(b.stepDelta * t), ShapeMath.AxisOf(normal), out manifold);
                }

                return true;
            }
        }

        if (!endA.Overlaps(endB))
        {
            return false;
        }

        if (!trigger)
        {
            ShapeMath.Contact(endA, endB, axisHint, out manifold);
        }

        return true;
    }

    private void End(ContactRecord record)
    {
        record.pending = ContactEvent.Exit;
        record.forA.ClearPoints();
        record.forB.ClearPoints();
        events.Add(record);
    }

    private void EndUntouchedContacts()
    {
        foreach (ContactRecord record in contacts)
        {
            if (!record.touched && record.pending != ContactEvent.Exit)
            {
                contactsByPair.Remove(record.key);
                End(record);
            }
        }
    }

    private void DeliverEvents()
    {
        foreach (ContactRecord record in events)
        {
            Deliver(record, sideA: true);
            Deliver(record, sideA: false);
        }

        events.Clear();
    }

    /// <summary>Tells one side; the first thing a side hears is always an enter, and it hears an exit only after one.</summary>
    private static void Deliver(ContactRecord record, bool sideA)
    {
        if (!record.CanHear(sideA))
        {
            return;
        }

        ref bool entered = ref sideA ? ref record.enteredA : ref record.enteredB;
        ContactEvent kind = record.pending;
        if (kind == ContactEvent.Exit && !entered)
        {
            return;
        }

        if (kind == ContactEvent.Stay && !entered)
        {
            kind = ContactEvent.Enter;
        }

        entered = true;
        Collider2D own = sideA ? record.a : record.b;
        Collider2D other = sideA ? record.b : record.a;
        Collision2D collision = sideA ? record.forA : record.forB;
        IReadOnlyList<Component> components = own.gameObject.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { isActiveAndEnabled: true } receiver)
            {
                Invoke(receiver, kind, record.isTrigger, collision, other);
            }
        }
    }

    private static void Invoke(Behaviour receiver, ContactEvent kind, bool trigger, Collision2D collision, Collider2D other)
    {
        try
        {
            switch (kind, trigger)
            {
                case (ContactEvent.Enter, false):
                    receiver.InvokeCollisionEnter(collision);
                    break;
                case (ContactEvent.Stay, false):
                    receiver.InvokeCollisionStay(collision);
                    break;
                case (ContactEvent.Exit, false):
                    receiver.InvokeCollisionExit(collision);
                    break;
                case (ContactEvent.Enter, true):
                    receiver.InvokeTriggerEnter(other);
                    break;
                case (ContactEvent.Stay, true):
                    receiver.InvokeTriggerStay(other);
                    break;
                case (ContactEvent.Exit, true):
                    receiver.InvokeTriggerExit(other);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.LogError(e, "{Callback} {Kind} of {Component} on {Object} failed.", trigger ? "Trigger" : "Collision", kind, receiver.GetType().Name, receiver.gameObject.name);
        }
    }

    private void RecycleEndedContacts()
    {
        int kept = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            ContactRecord record = contacts[i];
            if (record.pending == ContactEvent.Exit)
            {
                record.Release();
                spareContacts.Push(record);
            }
            else
            {
                contacts[kept++] = record;
            }

            record.pending = ContactEvent.None;
        }

        contacts.RemoveRange(kept, contacts.Count - kept);
    }
}
