namespace Zorvik.Engine.Physics;

/// <summary>A pair of colliders that touch (or have just stopped touching), with the data each side receives.</summary>
internal sealed class ContactRecord
{
    public readonly Collision2D forA = new();
    public readonly Collision2D forB = new();

    /// <summary>The pair, the lower creation id first.</summary>
    public Collider2D a = null!;
    public Collider2D b = null!;

    public int generationA;
    public int generationB;
    public bool isTrigger;
    public ulong key;

    /// <summary>Found touching in the current step.</summary>
    public bool touched;

    public ContactEvent pending;

    /// <summary>Each side hears an exit only after it heard the enter.</summary>
    public bool enteredA;
    public bool enteredB;

    public int axis;

    public static ulong KeyOf(Collider2D a, Collider2D b) => ((ulong)(uint)a.id << 32) | (uint)b.id;

    public void Begin(Collider2D first, Collider2D second, bool trigger)
    {
        a = first;
        b = second;
        generationA = first.generation;
        generationB = second.generation;
        isTrigger = trigger;
        key = KeyOf(first, second);
        enteredA = enteredB = false;
        axis = ShapeMath.NoAxis;
        forA.Set(first, second);
        forB.Set(second, first);
    }

    /// <summary>Whether this record still describes the pair as it is now: same registrations, same kind.</summary>
    public bool IsCurrent(bool trigger) => generationA == a.generation && generationB == b.generation && isTrigger == trigger;

    /// <summary>Whether the given side is still the registration that touched and can hear callbacks.</summary>
    public bool CanHear(bool sideA) => sideA
        ? a.generation == generationA && a.participating
        : b.generation == generationB && b.participating;

    /// <summary>Drops the references so a recycled record keeps no scene alive.</summary>
    public void Release()
    {
        a = b = null!;
        forA.Set(null!, null!);
        forB.Set(null!, null!);
    }
}
