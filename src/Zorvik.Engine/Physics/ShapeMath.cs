namespace Zorvik.Engine.Physics;

/// <summary>Casts and contacts between <see cref="Shape2D"/> shapes.</summary>
internal static class ShapeMath
{
    public const int NoAxis = -1;

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along the unit <paramref name="direction"/> against
    /// <paramref name="target"/>. A ray that starts inside hits at distance 0 with the normal facing back along it;
    /// a zero direction or distance only tests the origin.
    /// </summary>
    public static bool Cast(Vector2 origin, Vector2 direction, float maxDistance, in Shape2D target, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = -direction;
        if (target.Contains(origin))
        {
            return true;
        }

        if (direction == Vector2.Zero || !(maxDistance > 0f))
        {
            return false;
        }

        Vector2 outer = target.halfExtents + new Vector2(target.radius);
        float enter = 0f, exit = maxDistance;
        int axis = NoAxis;
        if (!Slab(origin.X, direction.X, target.center.X - outer.X, target.center.X + outer.X, 0, ref enter, ref exit, ref axis)
            || !Slab(origin.Y, direction.Y, target.center.Y - outer.Y, target.center.Y + outer.Y, 1, ref enter, ref exit, ref axis))
        {
            return false;
        }

        // The outer box is entered in one of its corner squares: the rounded corner is a circle there.
        Vector2 fromCenter = origin + direction * enter - target.center;
        if (target.isRound && MathF.Abs(fromCenter.X) > target.halfExtents.X && MathF.Abs(fromCenter.Y) > target.halfExtents.Y)
        {
            Vector2 corner = target.center + new Vector2(
                MathF.CopySign(target.halfExtents.X, fromCenter.X),
                MathF.CopySign(target.halfExtents.Y, fromCenter.Y));
            return CastCircle(origin, direction, maxDistance, corner, target.radius, out distance, out normal);
        }

        distance = enter;
        normal = axis switch
        {
            0 => new Vector2(-MathF.Sign(direction.X), 0f),
            1 => new Vector2(0f, -MathF.Sign(direction.Y)),
            _ => -direction,
        };
        return true;
    }

    /// <summary>The contact of two touching or overlapping shapes; <paramref name="axisHint"/> picks the edge of a box pair.</summary>
    public static void Contact(in Shape2D a, in Shape2D b, int axisHint, out ContactManifold manifold)
    {
        if (a.isRound || b.isRound)
        {
            RoundContact(a, b, out manifold);
        }
        else
        {
            BoxContact(a, b, axisHint, out manifold);
        }
    }

    /// <summary>The axis a normal lies along.</summary>
    public static int AxisOf(Vector2 normal) => MathF.Abs(normal.X) > MathF.Abs(normal.Y) ? 0 : 1;

    private static bool Slab(float origin, float direction, float lo, float hi, int axisIndex, ref float enter, ref float exit, ref int axis)
    {
        if (direction == 0f)
        {
            return origin >= lo && origin <= hi;
        }

        float t0 = (lo - origin) / direction;
        float t1 = (hi - origin) / direction;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        if (t0 > enter)
        {
            enter = t0;
            axis = axisIndex;
        }

        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }

    private static bool CastCircle(Vector2 origin, Vector2 direction, float maxDistance, Vector2 center, float radius, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        Vector2 m = origin - center;
        float b = Vector2.Dot(m, direction);
        float c = m.LengthSquared() - radius * radius;
        float discriminant = b * b - c;
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }

        float t = MathF.Max(0f, -b - MathF.Sqrt(discriminant));
        if (t > maxDistance)
        {
            return false;
        }

        distance = t;
        normal = Vector2.Normalize(origin + direction * t - center);
        return true;
    }

    /// <summary>Two boxes touch along an edge: the two ends of the overlap along it, midway through the overlap across it.</summary>
    private static void BoxContact(in Shape2D a, in Shape2D b, int axisHint, out ContactManifold manifold)
    {
        Vector2 lo = Vector2.Max(a.min, b.min);
        Vector2 hi = Vector2.Min(a.max, b.max);
        Vector2 overlap = hi - lo;
        int axis = axisHint != NoAxis ? axisHint : overlap.X < overlap.Y ? 0 : 1;
        Vector2 d = a.center - b.center;
        manifold = default;
        manifold.count = 2;
        manifold.axis = axis;
        if (axis == 0)
        {
            (float bottom, float top) = Ends(lo.Y, hi.Y);
            float x = (lo.X + hi.X) * 0.5f;
            manifold.normal = new Vector2(d.X >= 0f ? 1f : -1f, 0f);
            manifold.separation = -overlap.X;
            manifold.point0 = new Vector2(x, bottom);
            manifold.point1 = new Vector2(x, top);
        }
        else
        {
            (float left, float right) = Ends(lo.X, hi.X);
            float y = (lo.Y + hi.Y) * 0.5f;
            manifold.normal = new Vector2(0f, d.Y >= 0f ? 1f : -1f);
            manifold.separation = -overlap.Y;
            manifold.point0 = new Vector2(left, y);
            manifold.point1 = new Vector2(right, y);
        }
    }

    /// <summary>The ends of an overlap along an edge; boxes that meet only at a corner give one point twice.</summary>
    private static (float first, float second) Ends(float lo, float hi)
    {
        float middle = (lo + hi) * 0.5f;
        return lo <= hi ? (lo, hi) : (middle, middle);
    }

    /// <summary>A circle is involved: one point, midway between the two surfaces.</summary>
    private static void RoundContact(in Shape2D a, in Shape2D b, out ContactManifold manifold)
    {
        Vector2 halfSum = a.halfExtents + b.halfExtents;
        float radiusSum = a.radius + b.radius;
        Vector2 d = a.center - b.center;
        Vector2 nearest = Vector2.Clamp(d, -halfSum, halfSum);
        Vector2 normal;
        float separation;
        if (d != nearest)
        {
            Vector2 gap = d - nearest;
            float length = gap.Length();
            normal = gap / length;
            separation = length - radiusSum;
        }
        else
        {
            // The inner boxes overlap: push out across the shallower side.
            float depthX = halfSum.X - MathF.Abs(d.X);
            float depthY = halfSum.Y - MathF.Abs(d.Y);
            normal = depthX < depthY ? new Vector2(d.X >= 0f ? 1f : -1f, 0f) : new Vector2(0f, d.Y >= 0f ? 1f : -1f);
            separation = -MathF.Min(depthX, depthY) - radiusSum;
        }

        Vector2 onA = a.ClosestCorePoint(b.center) - normal * a.radius;
        Vector2 onB = b.ClosestCorePoint(a.center) + normal * b.radius;
        manifold = default;
        manifold.count = 1;
        manifold.point0 = (onA + onB) * 0.5f;
        manifold.normal = normal;
        manifold.separation = separation;
        manifold.axis = AxisOf(normal);
    }
}
