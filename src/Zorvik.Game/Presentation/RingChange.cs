using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;

namespace Zorvik.Presentation;

/// <summary>
/// The ring of border dots changing to another grid's: the old ring's dots shrink away at their places while the
/// new ring's grow in at theirs. Only the pictures change size: the new dots are in place, and answer casts, from
/// the first moment. The old ring is drawn by stand-ins, made once and kept with their renderers off, so its own
/// dots can go at once.
/// </summary>
public sealed class RingChange : Behaviour
{
    /// <summary>Seconds of the change.</summary>
    public float changeTime = 0.3f;

    /// <summary>The full width of a dot.</summary>
    public float dotDiameter;

    /// <summary>The most dots a ring has.</summary>
    public int maxDots = 24;

    private SpriteRenderer[] standIns = [];
    private IReadOnlyList<SpriteRenderer> growing = [];
    private int shrinking;
    private float elapsed;

    /// <summary>True while a change runs.</summary>
    public bool IsChanging { get; private set; }

    /// <summary>Starts the change from the dots of <paramref name="from"/> to those of <paramref name="to"/>, finishing any change under way.</summary>
    public void Change(IReadOnlyList<SpriteRenderer> from, IReadOnlyList<SpriteRenderer> to)
    {
        Finish();
        shrinking = Math.Min(from.Count, standIns.Length);
        for (int i = 0; i < shrinking; i++)
        {
            SpriteRenderer standIn = standIns[i];
            standIn.transform.position = from[i].transform.position;
            standIn.sprite = from[i].sprite;
            standIn.color = from[i].color;
            standIn.sortingLayerName = from[i].sortingLayerName;
            standIn.sortingOrder = from[i].sortingOrder;
        }

        growing = to;
        elapsed = 0f;
        IsChanging = true;
        Show(0f);
    }

    /// <summary>Ends a change under way at once: the new dots at full size, the stand-ins gone.</summary>
    public void Finish()
    {
        if (IsChanging)
        {
            Show(1f);
        }
    }

    protected override void Awake()
    {
        standIns = new SpriteRenderer[maxDots];
        for (int i = 0; i < maxDots; i++)
        {
            standIns[i] = new GameObject("Old Dot", transform).AddComponent<SpriteRenderer>();
            standIns[i].enabled = false;
        }
    }

    protected override void OnDisable() => Finish();

    protected override void Update()
    {
        if (IsChanging)
        {
            elapsed += Time.deltaTime;
            Show(Mathf.Clamp01(elapsed / changeTime));
        }
    }

    /// <summary>The change at <paramref name="progress"/> from 0 to 1: the new dots that big, the old ones what is left.</summary>
    private void Show(float progress)
    {
        var grown = new Vector2(dotDiameter * progress);
        for (int i = 0; i < growing.Count; i++)
        {
            growing[i].size = grown;
        }

        var shrunk = new Vector2(dotDiameter * (1f - progress));
        for (int i = 0; i < shrinking; i++)
        {
            standIns[i].size = shrunk;
            standIns[i].enabled = progress < 1f;
        }

        IsChanging = progress < 1f;
    }
}
