using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Core;

/// <summary>Base of everything that lives in a scene: game objects and their components.</summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    /// <summary>True once the object has been destroyed at the end of a frame (or by a scene unload).</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is not null)
        {
            EngineRuntime.Current.destroyer.Schedule(obj, delay);
        }
    }

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => EngineRuntime.Current.scenes.KeepAcrossLoads(obj);

    public override string ToString() => name;
}
