using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Benchmarks.Physics;

/// <summary>Turns its body back into the field when it meets the border, and counts every contact it hears.</summary>
public sealed class Bouncer : Behaviour
{
    public Rigidbody2D body = null!;
    public int contacts;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        contacts++;
        if (!collision.collider.CompareTag("Outline"))
        {
            return;
        }

        Vector2 normal = collision.GetContact(0).normal;
        float into = Vector2.Dot(body.velocity, normal);
        if (into < 0f)
        {
            body.velocity -= 2f * into * normal;
        }
    }

    protected override void OnCollisionStay2D(Collision2D collision) => contacts++;

    protected override void OnCollisionExit2D(Collision2D collision) => contacts++;
}
