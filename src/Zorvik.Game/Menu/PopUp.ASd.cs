using Zorvik.Engine.Core;

namespace Zorvik.Menu;

/// <summary>Shows an object from a control's click.</summary>
public sealed class PopUp : Behaviour
{
    public void ASd(GameObject target) => target.SetActive(true);
}
