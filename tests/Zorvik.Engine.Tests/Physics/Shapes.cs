using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>Builds the colliders the physics tests play with, each with a <see cref="ContactLog"/>.</summary>
public static class Shapes
{
    public static BoxCollider2D Box(string name, Vector2 center, Vector2 size, int layer = 0, bool trigger = false)
    {
        var box = Place(name, center, layer).AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider2D Circle(string name, Vector2 center, float radius, int layer = 0, bool trigger = false)
    {
        var circle = Place(name, center, layer).AddComponent<CircleCollider2D>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    /// <summary>Gives the collider's object a kinematic body (after the collider, as scene code often does).</summary>
    public static Rigidbody2D Moving(this Collider2D collider, Vector2 velocity = default)
    {
        var body = collider.gameObject.AddComponent<Rigidbody2D>();
        body.velocity = velocity;
        return body;
    }

    public static ContactLog Log(this Component component) => component.GetComponent<ContactLog>()!;

    private static GameObject Place(string name, Vector2 center, int layer)
    {
        var obj = new GameObject(name) { layer = layer };
        obj.transform.position = new Vector3(center, 0f);
        obj.AddComponent<ContactLog>();
        return obj;
    }
}
