using Zorvik.Engine.Hosting;

namespace Zorvik.Engine.Core;

/// <summary>
/// A reusable object template: a builder delegate that creates and wires a fresh object. The new objects wake
/// together once the builder returns, as the objects of a scene do.
/// </summary>
public sealed class Prefab(string name, Func<Transform?, GameObject> build)
{
    public string name { get; } = name;

    public GameObject Instantiate(Transform? parent = null) =>
        EngineRuntime.Current.lifecycle.Construct(() => build(parent));
}
