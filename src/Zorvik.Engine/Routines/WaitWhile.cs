namespace Zorvik.Engine.Routines;

/// <summary>Waits while the condition holds; it is checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWaitable
{
    public bool keepWaiting => condition();
}
