/*
 * Holds an object's components and its own active flag, and reports creation, added components and
 * activation changes to the runtime's lifecycle. The constructor puts the transform first in the
 * component list, and lookups beyond the object itself follow the transforms' parent and child
 * links. Whether an object is effectively active is not stored but worked out from its own flag
 * and those of its ancestors.
 */
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Scenes;

namespace Zorvik.Engine.Core;

/// <summary>An object in a scene: a transform, a name, a tag, a layer and a list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeFlag = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, new Transform(), parent)
    {
    }

    /// <summary>Creates an object whose transform is a derived kind (an interface rect, for example).</summary>
    public GameObject(string name, Transform transform, Transform? parent)
    {
        this.name = name;
        runtime = EngineRuntime.Current;
        this.transform = transform;
        // The transform needs its owner before the lifecycle call below, because its gameObject
        // getter throws while unattached.
        transform.Attach(this);
        components.Add(transform);
        EngineRuntime.Current.lifecycle.OnCreated(this, parent);
    }

    public Transform transform { get; }

    /// <summary>The runtime the object was made in, for hot paths that must not look the current one up.</summary>
    internal EngineRuntime runtime { get; }

    public string tag { get; set; } = "Untagged";

    /// <summary>Physics layer index; the physics world files the object's colliders under it.</summary>
    public int layer
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            // Stored before the colliders are told, so one that reads the layer in its callback
            // sees the new value.
            field = value;
            foreach (Component component in components)
            {
                (component as Physics.Collider2D)?.OnLayerChanged();
            }
        }
    }

    public Scene scene { get; internal set; } = null!;

    public bool activeSelf => activeFlag;

    public bool activeInHierarchy
    {
        get
        {
            // An inactive or destroyed ancestor is enough: a child with its flag on under a parent
            // with its flag off yields false.
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                if (!t.gameObject.activeFlag || t.gameObject.isDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True from creation inside a scene or prefab builder until the builder has finished.</summary>
    internal bool awaitingWake { get; set; }

    internal IReadOnlyList<Component> componentList => components;

    public bool CompareTag(string value) => tag == value;

    /// <summary>
    /// T's constructor runs before Attach, so it cannot use gameObject; by the lifecycle call the
    /// component is both attached and listed.
    /// </summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        EngineRuntime.Current.lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in list order; T may be an interface or a base class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>
    /// Searches depth first, the object itself before its children in sibling order; an inactive
    /// branch is skipped whole unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (int i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>
    /// Starts at the object itself and, unlike the child searches, ignores whether objects are
    /// active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public void SetActive(bool value)
    {
        if (activeFlag == value)
        {
            return;
        }

        // Read before the flag changes, to compare effective state. Under an inactive parent both
        // readings are false, so the flag is kept but the lifecycle is not told.
        bool wasActive = activeInHierarchy;
        activeFlag = value;
        if (wasActive != activeInHierarchy)
        {
            EngineRuntime.Current.lifecycle.OnHierarchyActivation(this, !wasActive);
        }
    }
}
