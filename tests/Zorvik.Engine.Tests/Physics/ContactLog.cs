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

    /// <summary>Where the callbacks of many objects are written in the order they came, as "own: Kind other (points)".</summary>
    public List<string>? shared;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        Write("Enter", collision);
        onEnter?.Invoke();
    }

    protected override void OnCollisionStay2D(Collision2D collision) => Write("Stay", collision);

    protected override void OnCollisionExit2D(Collision2D collision) => Write("Exit", collision);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        Add($"TriggerEnter {other.name}");
        onEnter?.Invoke();
    }

    protected override void OnTriggerStay2D(Collider2D other) => Add($"TriggerStay {other.name}");

    protected override void OnTriggerExit2D(Collider2D other) => Add($"TriggerExit {other.name}");

    private void Add(string line)
    {
        events.Add(line);
        shared?.Add($"{name}: {line}");
    }

    private void Write(string kind, Collision2D collision)
    {
        last = (collision.otherCollider, collision.rigidbody);
        points.Add(collision.contacts.ToArray());
        Add($"{kind} {collision.gameObject.name}");
        shared?[^1] += $" ({string.Join(", ", points[^1].Select(p => p.point))})";
    }
}
