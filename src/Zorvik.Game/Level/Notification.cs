using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>A banner that slides in from the side, holds, and slides out.</summary>
public sealed class Notification : Behaviour
{
    public float notifyTime = 0.9f; // default: 0.9
    public float speed = 9f; // default: 9
    public RectTransform? notification;
    public GameObject? effect;

    /// <summary>How many times the banner has been called in.</summary>
    public int notified { get; private set; }

    public void Notify() => notified++;
}
