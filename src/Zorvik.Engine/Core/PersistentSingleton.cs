using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Core;

/// <summary>
/// A holder one runtime keeps for its whole life: the first copy is kept across scene loads, and a later copy
/// (every scene builds one) switches itself off before its components wake and destroys itself.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>
{
    public static T Instance => EngineRuntime.Current.services.Get<T>();

    public static T? IfPresent => EngineRuntime.Current.services.Find<T>();

    /// <summary>True for a later copy that is destroying itself; it must not act.</summary>
    private bool isDuplicate;

    protected sealed override void Awake()
    {
        if (IfPresent is { isDestroyed: false } kept && kept != this)
        {
            isDuplicate = true;
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }

        EngineRuntime.Current.services.Set((T)this);
        DontDestroyOnLoad(gameObject);
        AwakeInstance();
    }

    protected sealed override void OnDestroy()
    {
        if (!isDuplicate)
        {
            EngineRuntime.Current.services.Remove((T)this);
            OnDestroyInstance();
        }
    }

    protected virtual void AwakeInstance()
    {
    }

    protected virtual void OnDestroyInstance()
    {
    }
}
