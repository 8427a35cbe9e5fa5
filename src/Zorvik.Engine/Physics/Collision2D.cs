using Zorvik.Engine.Core;

namespace Zorvik.Engine.Physics;

/// <summary>
/// What a contact callback receives: the other collider and the contact points. The engine reuses one instance per
/// contact and side from step to step, so copy what must outlive the callback.
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[2];

    /// <summary>The collider of the other object.</summary>
    public Collider2D collider { get; private set; } = null!;

    /// <summary>This object's own collider.</summary>
    public Collider2D otherCollider { get; private set; } = null!;

    /// <summary>The other collider's body; null for a static collider.</summary>
    public Rigidbody2D? rigidbody => collider.body;

    /// <summary>This collider's body.</summary>
    public Rigidbody2D? otherRigidbody => otherCollider.body;

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    /// <summary>Two for a box against a box, one when a circle is involved, none on exit.</summary>
    public int contactCount { get; private set; }

    public ReadOnlySpan<ContactPoint2D> contacts => points.AsSpan(0, contactCount);

    public ContactPoint2D GetContact(int index) => contacts[index];

    /// <summary>Copies the contact points into <paramref name="results"/> and returns how many were copied.</summary>
    public int GetContacts(ContactPoint2D[] results)
    {
        int n = Math.Min(results.Length, contactCount);
        contacts[..n].CopyTo(results);
        return n;
    }

    internal void Set(Collider2D own, Collider2D other)
    {
        otherCollider = own;
        collider = other;
        contactCount = 0;
    }

    /// <summary>Takes the points of <paramref name="manifold"/>, whose normal points toward <paramref name="towardOwn"/>'s side when positive.</summary>
    internal void SetPoints(in ContactManifold manifold, float towardOwn)
    {
        Vector2 normal = manifold.normal * towardOwn;
        points[0] = new ContactPoint2D(manifold.point0, normal, manifold.separation);
        points[1] = new ContactPoint2D(manifold.point1, normal, manifold.separation);
        contactCount = manifold.count;
    }

    internal void ClearPoints() => contactCount = 0;
}
