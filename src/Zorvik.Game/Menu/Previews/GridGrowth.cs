using Zorvik.Engine.UI;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The grid changing size, in miniature: the rings of dots of the grids one after another, as a run climbs to
/// larger grids; at each change the old ring's dots shrink away while the new ring's grow in at their places.
/// </summary>
public sealed class GridGrowth : PreviewLoop
{
    /// <summary>The ring of each grid in the order they are shown, each a holder of its dots.</summary>
    public RectTransform[] rings = [];

    /// <summary>Seconds each grid is shown; a run shows every ring once.</summary>
    public float stepTime = 1f;

    /// <summary>Seconds of the change from one ring to the next.</summary>
    public float changeTime = 0.3f;

    protected override void Awake() => loopTime = stepTime * rings.Length;

    protected override void Begin() => Animate();

    protected override void Animate()
    {
        int shown = Math.Min((int)(elapsed / stepTime), rings.Length - 1);
        float change = shown == 0 ? 1f : Math.Clamp((elapsed - shown * stepTime) / changeTime, 0f, 1f);
        for (int i = 0; i < rings.Length; i++)
        {
            float size = i == shown ? change : i == shown - 1 ? 1f - change : 0f;
            rings[i].gameObject.SetActive(size > 0f);
            for (int d = 0; d < rings[i].childCount; d++)
            {
                rings[i].GetChild(d).localScale = new Vector3(size, size, 1f);
            }
        }
    }
}
