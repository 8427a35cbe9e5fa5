using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The grid changing size, in miniature: the rings of dots of the grids one after another, as a run climbs to
/// larger grids; each change is play's own, the old ring's dots shrinking away while the new ring's grow in.
/// </summary>
public sealed class GridGrowth : PreviewLoop
{
    /// <summary>The ring of each grid in the order they are shown, each a holder of its dots.</summary>
    public GameObject[] rings = [];

    /// <summary>The dots of each ring.</summary>
    public SpriteRenderer[][] dots = [];

    public RingChange change = null!;

    /// <summary>Seconds each grid is shown; a run shows every ring once.</summary>
    public float stepTime = 1f;

    private int shown;

    protected override void Awake() => loopTime = stepTime * rings.Length;

    protected override void Begin()
    {
        change.Finish();
        shown = 0;
        Show(0);
    }

    protected override void Animate()
    {
        int step = Math.Min((int)(elapsed / stepTime), rings.Length - 1);
        if (step != shown)
        {
            Show(step);
            change.Change(dots[shown], dots[step]);
            shown = step;
        }
    }

    private void Show(int ring)
    {
        for (int i = 0; i < rings.Length; i++)
        {
            rings[i].SetActive(i == ring);
        }
    }
}
