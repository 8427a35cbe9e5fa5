using Zorvik.Engine.Core;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Meta;

/// <summary>
/// Binds a catalogue item to its stored lock key (true while the item is not owned). It sits on the slot's item
/// picture, whose object name carries the item's index; the picture's first child is the lock overlay, shown
/// exactly while the item is locked. A price of 0 owns the item for good.
/// </summary>
public class Locker : Behaviour
{
    private GameObject? lockerObject;
    private int price;

    /// <summary>The lock overlay: the first child of the item picture.</summary>
    public GameObject locker => lockerObject ??= transform.GetChild(0).gameObject;

    /// <summary>The catalogue kind whose keys this locker reads.</summary>
    public virtual string kind => CustomKinds.Color;

    public int index => gameObject.name.ToInt32();

    public virtual bool IsLocked
    {
        get => Prefs.GetCustom(kind, index);
        set
        {
            Prefs.SetCustom(kind, index, value);
            locker.SetActive(value);
        }
    }

    public int Price
    {
        get => price;
        set
        {
            price = value;
            IsLocked = value != 0 && IsLocked;
        }
    }

    protected override void Awake() => locker.SetActive(IsLocked);
}
