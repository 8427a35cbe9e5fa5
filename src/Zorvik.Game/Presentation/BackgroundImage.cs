using Zorvik.Engine.Core;

namespace Zorvik.Presentation;

/// <summary>The background behind play and the menu, created once and kept across scene loads.</summary>
public sealed class BackgroundImage : Behaviour
{
    public static BackgroundImage? Instance { get; private set; }

    public void ChangeColor()
    {
    }
}
