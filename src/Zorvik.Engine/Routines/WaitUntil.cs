namespace Zorvik.Engine.Routines;

/// <summary>Waits until the condition holds; it is checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitable
{
    public bool keepWaiting => !condition();
}
