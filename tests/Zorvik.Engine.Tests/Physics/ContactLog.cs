using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;

namespace Zorvik.Engine.Tests.Physics;

/// <summary>Writes every contact and trigger callback of its object as "Kind other", keeping a copy of the points.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<string> events = [];
    public readonly List<ContactPoint2D[]> points = [];

    /// <summary>The own collider and the other body as the last collision reported them.</summary>
    public (Collider2D own, Rigidbody2D? otherBody) last;

    /// <summary>Runs after an enter has been written.</summary>
    public Action? onEnter;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Write("Enter", collision);
        onEnter?.Invoke();
    }

    protected override void OnCollisionStay2D(Collision2D collision) => Write("Stay", collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Write("Exit", collision);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        events.Add($"TriggerEnter {other.name}");
        onEnter?.Invoke();
    }

    protected override void OnTriggerStay2D(Collider2D other) => events.Add($"TriggerStay {other.name}");

    protected override void OnTriggerExit2D(Collider2D other) => events.Add($"TriggerExit {other.name}");

    private void Write(string kind, Collision2D collision)
    {
        last = (collision.otherCollider, collision.rigidbody);
        events.Add($"{kind} {collision.gameObject.name}");
        points.Add(collision.contacts.ToArray());
    }
}
