using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Support;

/// <summary>A holder every scene builds and the runtime keeps one of; it logs whether a copy woke as the kept one.</summary>
public sealed class KeptHolder : PersistentSingleton<KeptHolder>
{
    public List<string> log = [];

    public string label = "";

    protected override void AwakeInstance() => log.Add($"{label} kept");

    protected override void OnDestroyInstance() => log.Add($"{label} let go");
}
