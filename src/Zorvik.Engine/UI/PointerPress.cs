namespace Zorvik.Engine.UI;

/// <summary>A finger that is down: the button it pressed (if any) and whether it is still over that button.</summary>
internal readonly record struct PointerPress(int finger, Button? button, bool inside);
