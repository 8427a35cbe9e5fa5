using System.Collections;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Routines;

namespace Zorvik.Engine.Core;

/// <summary>
/// A component with a life cycle. The engine calls, in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active after it was built (objects built by a scene
/// or a prefab wake together once the builder has finished, so fields wired by the builder are set);</item>
/// <item><see cref="OnEnable"/> every time the component becomes active and enabled;</item>
/// <item><see cref="Start"/> once, at the start of the next frame, before the component's first
/// <see cref="Update"/>;</item>
/// <item>every frame: <see cref="FixedUpdate"/> and the physics callbacks per fixed step, <see cref="Update"/>,
/// then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it stops being active and enabled; deactivating the object also stops every
/// routine the component owns (disabling only the component does not);</item>
/// <item><see cref="OnDestroy"/> when the object is destroyed.</item>
/// </list>
/// <see cref="OnApplicationPause"/> arrives when the window loses or regains focus.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;
    private List<Coroutine>? routines;

    internal bool awoken;
    internal bool started;
    internal bool enableDelivered;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
            {
                return;
            }

            enabledSelf = value;
            EngineRuntime.Current.lifecycle.OnEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !isDestroyed && gameObject.activeInHierarchy;

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.Current.routines.Start(this, routine);

    /// <summary>
    /// Starts a routine as <see cref="StartCoroutine"/> does, for a caller that keeps no handle to stop or wait on
    /// it: the scheduler reuses its bookkeeping, so a routine started often allocates no more than its iterator.
    /// </summary>
    public void StartPooledCoroutine(IEnumerator routine) => EngineRuntime.Current.routines.Start(this, routine, pooled: true);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    /// <summary>Stops this component's routine that runs <paramref name="body"/>, if one does: how a routine started without a handle is stopped.</summary>
    public void StopCoroutine(IEnumerator? body)
    {
        if (routines is null || body is null)
        {
            return;
        }

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].body == body)
            {
                routines[i].Stop();
                return;
            }
        }
    }

    public void StopAllCoroutines()
    {
        if (routines is null)
        {
            return;
        }

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            routines[i].Stop();
        }

        routines.Clear();
    }

    internal void Own(Coroutine routine) => (routines ??= []).Add(routine);

    internal void Release(Coroutine routine) => routines?.Remove(routine);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool pause)
    {
    }

    protected virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionStay2D(Collision2D collision)
    {
    }

    protected virtual void OnCollisionExit2D(Collision2D collision)
    {
    }

    protected virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerStay2D(Collider2D other)
    {
    }

    protected virtual void OnTriggerExit2D(Collider2D other)
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeFixedUpdate() => FixedUpdate();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeOnApplicationPause(bool pause) => OnApplicationPause(pause);

    internal void InvokeCollisionEnter(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void InvokeCollisionStay(Collision2D collision) => OnCollisionStay2D(collision);

    internal void InvokeCollisionExit(Collision2D collision) => OnCollisionExit2D(collision);

    internal void InvokeTriggerEnter(Collider2D other) => OnTriggerEnter2D(other);

    internal void InvokeTriggerStay(Collider2D other) => OnTriggerStay2D(other);

    internal void InvokeTriggerExit(Collider2D other) => OnTriggerExit2D(other);
}
