/*
 * Forwards name, tag and component lookups to the owning game object, so a component keeps no name
 * or tag of its own. The GameObject constructor and AddComponent call Attach before the lifecycle
 * hears of the component.
 */
namespace Zorvik.Engine.Core;

/// <summary>A piece of behaviour or data attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a game object.");

    public Transform transform => gameObject.transform;

    public override string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    public bool CompareTag(string value) => gameObject.CompareTag(value);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Lets code that may run before Attach, such as a Transform setter, test for an owner without
    /// the exception gameObject throws.
    /// </summary>
    internal GameObject? gameObjectOrNull => owner;

    internal void Attach(GameObject target) => owner = target;
}
