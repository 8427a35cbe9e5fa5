/*
 * Appends one entry per callback, label first, so a test can compare the exact order of calls.
 * Giving several recorders the same list yields one sequence across objects, with the labels
 * telling them apart.
 */
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Support;

/// <summary>A behaviour that writes every life-cycle call it receives into a shared log.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> log = [];

    public string label = "";

    protected override void Awake() => log.Add($"{label}.Awake");

    protected override void OnEnable() => log.Add($"{label}.OnEnable");

    protected override void Start() => log.Add($"{label}.Start");

    protected override void FixedUpdate() => log.Add($"{label}.FixedUpdate");

    protected override void Update() => log.Add($"{label}.Update");

    protected override void LateUpdate() => log.Add($"{label}.LateUpdate");

    protected override void OnDisable() => log.Add($"{label}.OnDisable");

    protected override void OnDestroy() => log.Add($"{label}.OnDestroy");

    /// <summary>
    /// The flag is written as .NET formats a bool, giving Pause(True) or Pause(False).
    /// </summary>
    protected override void OnApplicationPause(bool pause) => log.Add($"{label}.Pause({pause})");
}
