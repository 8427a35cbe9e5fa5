using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The close call's slow motion, in miniature: while the point flies in its thorn's zone the preview's time runs at
/// the real slow-motion speed, and at full speed again once the point is struck. The game's own speed is left alone.
/// </summary>
public sealed class CloseCallSlowMotion : StrikeEffect
{
    public SlowMotionValue value;

    protected override void Update() => strike.timeFactor = strike.IsClose ? value.slowSpeed : 1f;
}
