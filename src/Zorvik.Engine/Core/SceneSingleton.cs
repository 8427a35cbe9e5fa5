using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Core;

/// <summary>
/// A manager a scene has one of: registered with the runtime when it wakes, let go when it is destroyed.
/// <see cref="Instance"/> is for callers that need it (a missing one fails with its name), <see cref="IfPresent"/>
/// for callers to which it is optional.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    public static T Instance => EngineRuntime.Current.services.Get<T>();

    public static T? IfPresent => EngineRuntime.Current.services.Find<T>();

    protected sealed override void Awake()
    {
        EngineRuntime.Current.services.Set((T)this);
        AwakeInstance();
    }

    protected sealed override void OnDestroy()
    {
        EngineRuntime.Current.services.Remove((T)this);
        OnDestroyInstance();
    }

    protected virtual void AwakeInstance()
    {
    }

    protected virtual void OnDestroyInstance()
    {
    }
}
