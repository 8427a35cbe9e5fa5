/*
 * Delivers Awake, OnEnable, Start, the update calls, OnDisable and OnDestroy to behaviours. A
 * behaviour comes in through Wake, reached when a component is added, when its object becomes
 * active or when the outermost Construct ends; Wake files it in the per-frame lists and Enable
 * queues it for Start. EngineRuntime.RunFrame calls RunStarts first, then the fixed, normal and
 * late updates, and Compact after destruction. Handlers may call back into this class, so awoken,
 * enableDelivered and started are set before the handler they belong to runs.
 */
using System.Reflection;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Logging;

namespace Zorvik.Engine.Core;

/// <summary>
/// Drives the life cycle of every behaviour of one runtime: waking, enabling, starting, the per-frame calls and
/// destruction. Per-frame calls iterate a snapshot, so behaviours added or removed meanwhile are safe.
/// </summary>
public sealed class LifecycleSystem
{
    private static readonly ILogger Log = GameLog.For("Lifecycle");
    /// <summary>
    /// Shared by all runtimes of the process, so it is read and written only under its own lock, in
    /// CallbacksOf.
    /// </summary>
    private static readonly Dictionary<Type, Callbacks> CallbacksByType = [];

    private readonly EngineRuntime runtime;
    private readonly List<Behaviour> updaters = [];
    private readonly List<Behaviour> lateUpdaters = [];
    private readonly List<Behaviour> fixedUpdaters = [];
    private readonly List<Behaviour> awake = [];
    /// <summary>
    /// Enabled behaviours whose Start is due. One that is disabled and enabled again before its
    /// Start is listed twice; RunStarts skips the second entry by the started flag.
    /// </summary>
    private readonly List<Behaviour> pendingStart = [];
    private readonly List<GameObject> pendingWake = [];
    /// <summary>
    /// Spare lists for walks over children; the walks recurse, so each level needs a list of its
    /// own.
    /// </summary>
    private readonly Stack<List<Transform>> childBuffers = new();
    /// <summary>
    /// Shared by the per-frame runs and valid only up to the count TakeSnapshot returned, so one
    /// run must finish before the next begins.
    /// </summary>
    private Behaviour[] snapshot = new Behaviour[256];
    private int constructionDepth;

    internal LifecycleSystem(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// The bits combine: a type that overrides Update and FixedUpdate gets 1 | 4 = 5 and joins two
    /// lists.
    /// </summary>
    [Flags]
    private enum Callbacks
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        FixedUpdate = 4,
    }

    /// <summary>Every awake behaviour that is not destroyed, in waking order.</summary>
    public IReadOnlyList<Behaviour> behaviours => awake;

    /// <summary>Runs a builder; the objects it creates wake together once it returns.</summary>
    public T Construct<T>(Func<T> build)
    {
        constructionDepth++;
        try
        {
            return build();
        }
        finally
        {
            constructionDepth--;
            // Only the outermost call wakes, so a prefab built inside another builder waits until
            // the whole set is wired. Being in the finally block, this also wakes objects made
            // before a builder threw.
            if (constructionDepth == 0)
            {
                WakePending();
            }
        }
    }

    public void Construct(Action build) => Construct(() =>
    {
        build();
        return 0;
    });

    internal void OnCreated(GameObject obj, Transform? parent)
    {
        obj.scene = parent?.gameObject.scene ?? runtime.scenes.creationScene;
        if (constructionDepth > 0)
        {
            // Holds back OnComponentAdded and OnHierarchyActivation for this object until
            // WakePending clears it.
            obj.awaitingWake = true;
            pendingWake.Add(obj);
        }

        // Reported as a root even when a parent is given: SetParent below leads to OnReparented,
        // which reports the change to a child.
        runtime.scenes.OnRootChanged(obj, isRoot: true);
        if (parent is not null)
        {
            obj.transform.SetParent(parent, worldPositionStays: false);
        }
    }

    internal void OnComponentAdded(Component component)
    {
        // Behaviours of an object under construction wake in WakePending, those of an inactive
        // object on its activation.
        if (component is Behaviour b && !b.gameObject.awaitingWake && b.gameObject.activeInHierarchy)
        {
            Wake(b);
        }
    }

    /// <summary>
    /// SetParent reads wasActive before it changes the links; a move between two active parents
    /// sends no message.
    /// </summary>
    internal void OnReparented(GameObject obj, bool wasActive)
    {
        runtime.scenes.OnRootChanged(obj, obj.transform.parent is null);
        bool isActive = obj.activeInHierarchy;
        if (wasActive != isActive)
        {
            OnHierarchyActivation(obj, isActive);
        }
    }

    internal void OnEnabledChanged(Behaviour b)
    {
        // Returning loses nothing for a live behaviour: Wake and OnHierarchyActivation read
        // enabled themselves later.
        if (!b.awoken || b.isDestroyed || !b.gameObject.activeInHierarchy)
        {
            return;
        }

        if (b.enabled)
        {
            Enable(b);
        }
        else
        {
            Disable(b);
        }
    }

    /// <summary>Delivers activation or deactivation to the subtree whose state changed.</summary>
    internal void OnHierarchyActivation(GameObject obj, bool active)
    {
        if (obj.awaitingWake)
        {
            return;
        }

        IReadOnlyList<Component> components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b)
            {
                continue;
            }

            if (active)
            {
                // The first activation wakes even a disabled behaviour, and Wake goes on to enable
                // it if it may; later activations only enable.
                if (!b.awoken)
                {
                    Wake(b);
                }
                else if (b.enabled)
                {
                    Enable(b);
                }
            }
            else
            {
                Disable(b);
                b.StopAllCoroutines();
            }

            // A handler has switched the object back. That change made its own walk, so going on
            // would deliver an outdated state.
            if (obj.activeInHierarchy != active)
            {
                return;
            }
        }

        List<Transform> children = RentChildren(obj);
        foreach (Transform child in children)
        {
            // A child with activeSelf false was inactive before and stays so. The parent check
            // skips children a handler has moved away, as the list is a copy.
            if (child.gameObject.activeSelf && child.parent == obj.transform)
            {
                OnHierarchyActivation(child.gameObject, active);
            }
        }

        ReturnChildren(children);
    }

    internal void RunStarts()
    {
        // Behaviours enabled by a Start handler queue up behind these and wait for the next call:
        // with 3 queued and 1 added meanwhile, RemoveRange takes 3 and leaves 1.
        int n = pendingStart.Count;
        for (int i = 0; i < n; i++)
        {
            Behaviour b = pendingStart[i];
            // A behaviour that is off now leaves the queue without its Start; Enable queues it
            // again, as started is still false.
            if (b.started || !b.isActiveAndEnabled)
            {
                continue;
            }

            b.started = true;
            Guard(b, static x => x.InvokeStart(), "Start");
        }

        pendingStart.RemoveRange(0, n);
    }

    internal void RunFixedUpdates() => RunEach(fixedUpdaters, static b => b.InvokeFixedUpdate(), "FixedUpdate");

    internal void RunUpdates() => RunEach(updaters, static b => b.InvokeUpdate(), "Update");

    internal void RunLateUpdates() => RunEach(lateUpdaters, static b => b.InvokeLateUpdate(), "LateUpdate");

    internal void DeliverApplicationPause(bool pause)
    {
        // Takes the awake list, so behaviours that have not started yet are told too, unlike in
        // RunEach.
        int n = TakeSnapshot(awake);
        for (int i = 0; i < n; i++)
        {
            Behaviour b = snapshot[i];
            if (b.isActiveAndEnabled)
            {
                try
                {
                    b.InvokeOnApplicationPause(pause);
                }
                catch (Exception e)
                {
                    Log.LogError(e, "OnApplicationPause of {Object} failed.", b.gameObject.name);
                }
            }
        }
    }

    /// <summary>Destroys an object and its children now: disable, then OnDestroy, children first.</summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.isDestroyed)
        {
            return;
        }

        // Deactivated first, as SetActive(false) does it: the subtree gets OnDisable and its routines stop. (Walking it
        // while the object still reads as active would stop at its first behaviour.)
        obj.SetActive(false);
        DestroySubtree(obj);
        runtime.scenes.OnDestroyed(obj);
        // Unlinks directly instead of through SetParent, so no reparenting is reported for an
        // object already destroyed.
        obj.transform.DetachFromParentForDestroy();
    }

    internal void DestroyNow(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed apart from its object.");
        }

        if (component.isDestroyed)
        {
            return;
        }

        if (component is Behaviour b)
        {
            Disable(b);
            b.StopAllCoroutines();
            // A behaviour that never woke, such as one on an object that was never active, gets no
            // OnDestroy.
            if (b.awoken)
            {
                Guard(b, static x => x.InvokeOnDestroy(), "OnDestroy");
            }
        }

        // Set after OnDestroy, so the handler still sees the component unmarked. The per-frame
        // lists keep their entry until Compact.
        component.isDestroyed = true;
        component.gameObject.RemoveComponent(component);
    }

    /// <summary>Drops destroyed behaviours from the per-frame lists.</summary>
    internal void Compact()
    {
        // RemoveAll keeps the order of the rest, so the lists stay in waking order.
        awake.RemoveAll(static b => b.isDestroyed);
        updaters.RemoveAll(static b => b.isDestroyed);
        lateUpdaters.RemoveAll(static b => b.isDestroyed);
        fixedUpdaters.RemoveAll(static b => b.isDestroyed);
    }

    /// <summary>
    /// Works bottom up: an object is marked destroyed only after its children and its own
    /// components are.
    /// </summary>
    private void DestroySubtree(GameObject obj)
    {
        List<Transform> children = RentChildren(obj);
        foreach (Transform child in children)
        {
            DestroySubtree(child.gameObject);
        }

        ReturnChildren(children);
        IReadOnlyList<Component> components = obj.componentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { awoken: true } b)
            {
                Guard(b, static x => x.InvokeOnDestroy(), "OnDestroy");
            }

            components[i].isDestroyed = true;
        }

        obj.isDestroyed = true;
    }

    private void WakePending()
    {
        while (pendingWake.Count > 0)
        {
            // Copied and cleared first, because an Awake may call Construct, which fills and
            // drains the same list.
            GameObject[] batch = [.. pendingWake];
            pendingWake.Clear();
            foreach (GameObject obj in batch)
            {
                // Cleared for the whole batch before any Awake runs, so an Awake that activates a
                // later object of the batch, or adds a component to it, takes effect at once.
                obj.awaitingWake = false;
            }

            foreach (GameObject obj in batch)
            {
                // An inactive object is left unwoken; OnHierarchyActivation wakes it when it
                // becomes active.
                if (obj.isDestroyed || !obj.activeInHierarchy)
                {
                    continue;
                }

                IReadOnlyList<Component> components = obj.componentList;
                for (int i = 0; i < components.Count; i++)
                {
                    // Tested for each component, as an earlier Awake may have woken this one or
                    // deactivated the object.
                    if (components[i] is Behaviour { awoken: false } b && obj.activeInHierarchy)
                    {
                        Wake(b);
                    }
                }
            }
        }
    }

    private void Wake(Behaviour b)
    {
        if (b.awoken)
        {
            return;
        }

        b.awoken = true;
        awake.Add(b);
        Callbacks callbacks = CallbacksOf(b.GetType());
        if (callbacks.HasFlag(Callbacks.Update))
        {
            updaters.Add(b);
        }

        if (callbacks.HasFlag(Callbacks.LateUpdate))
        {
            lateUpdaters.Add(b);
        }

        if (callbacks.HasFlag(Callbacks.FixedUpdate))
        {
            fixedUpdaters.Add(b);
        }

        Guard(b, static x => x.InvokeAwake(), "Awake");
        // Checked after Awake, which may have disabled, deactivated or destroyed the behaviour. If
        // Awake already caused an Enable, the second one returns at once.
        if (b.enabled && b.gameObject.activeInHierarchy && !b.isDestroyed)
        {
            Enable(b);
        }
    }

    private void Enable(Behaviour b)
    {
        if (b.enableDelivered)
        {
            return;
        }

        b.enableDelivered = true;
        Guard(b, static x => x.InvokeOnEnable(), "OnEnable");
        if (!b.started)
        {
            pendingStart.Add(b);
        }
    }

    /// <summary>
    /// Does nothing unless OnEnable was delivered, so the two messages come in pairs and callers
    /// need not check.
    /// </summary>
    private static void Disable(Behaviour b)
    {
        if (!b.enableDelivered)
        {
            return;
        }

        b.enableDelivered = false;
        Guard(b, static x => x.InvokeOnDisable(), "OnDisable");
    }

    private void RunEach(List<Behaviour> list, Action<Behaviour> call, string what)
    {
        int n = TakeSnapshot(list);
        for (int i = 0; i < n; i++)
        {
            Behaviour b = snapshot[i];
            // Read at each behaviour's turn: one woken in mid-frame gets no Update before its
            // Start, and one disabled by an earlier handler of this run is skipped.
            if (b.started && b.isActiveAndEnabled)
            {
                Guard(b, call, what);
            }
        }

        // Drops the references, so the array does not keep destroyed behaviours in memory.
        Array.Clear(snapshot, 0, n);
    }

    private int TakeSnapshot(List<Behaviour> list)
    {
        if (snapshot.Length < list.Count)
        {
            // Doubling leaves room to grow: 257 behaviours get 514 places. The old entries need no
            // copying, as CopyTo writes the new ones.
            snapshot = new Behaviour[list.Count * 2];
        }

        list.CopyTo(snapshot);
        return list.Count;
    }

    /// <summary>A failing handler is logged and ends only itself.</summary>
    private static void Guard(Behaviour b, Action<Behaviour> call, string what)
    {
        try
        {
            call(b);
        }
        catch (Exception e)
        {
            Log.LogError(e, "{Handler} of {Component} on {Object} failed.", what, b.GetType().Name, b.gameObject.name);
        }
    }

    private List<Transform> RentChildren(GameObject obj)
    {
        List<Transform> children = childBuffers.Count > 0 ? childBuffers.Pop() : [];
        for (int i = 0; i < obj.transform.childCount; i++)
        {
            children.Add(obj.transform.GetChild(i));
        }

        return children;
    }

    /// <summary>
    /// The caller must not use the list afterwards; the next walk gets the same one.
    /// </summary>
    private void ReturnChildren(List<Transform> children)
    {
        children.Clear();
        childBuffers.Push(children);
    }

    private static Callbacks CallbacksOf(Type type)
    {
        lock (CallbacksByType)
        {
            if (!CallbacksByType.TryGetValue(type, out Callbacks callbacks))
            {
                callbacks = (Overrides(type, "Update") ? Callbacks.Update : Callbacks.None)
                    | (Overrides(type, "LateUpdate") ? Callbacks.LateUpdate : Callbacks.None)
                    | (Overrides(type, "FixedUpdate") ? Callbacks.FixedUpdate : Callbacks.None);
                CallbacksByType[type] = callbacks;
            }

            return callbacks;
        }
    }

    /// <summary>
    /// GetMethod finds the most derived declaration, so the declaring type is Behaviour when no
    /// subclass overrides the method.
    /// </summary>
    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
