using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tests.Tweening;

/// <summary>Runs an action in its first Update, to start things in the middle of a frame.</summary>
public sealed class UpdateStarter : Behaviour
{
    public Action<UpdateStarter>? onFirstUpdate;

    protected override void Update()
    {
        onFirstUpdate?.Invoke(this);
        onFirstUpdate = null;
    }
}
