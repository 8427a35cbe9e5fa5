using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Level;

/// <summary>
/// Watches the run's grid and, when it changes and the player keeps the animation on, lets the old ring of dots
/// shrink away while the new one grows in. Without it the rings swap at once, as the level manager shows them.
/// </summary>
public sealed class GridChangeEffect : Behaviour
{
    public RingChange change = null!;

    /// <summary>The dots drawn for the run's mode, per grid.</summary>
    public SpriteRenderer[][] rings = [];

    /// <summary>The grid whose ring is drawn; none until the first frame, when the level manager has chosen the run's grid.</summary>
    private Grid? shown;

    /// <summary>After the frame's updates, so a grid set this frame is never drawn at full size first.</summary>
    protected override void LateUpdate()
    {
        Grid grid = LevelManager.Instance.Grid;
        if (grid == shown)
        {
            return;
        }

        if (shown is { } old && Prefs.GridChangeAnimation)
        {
            change.Change(rings[(int)old], rings[(int)grid]);
        }

        shown = grid;
    }
}
