using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Timing;
using Zorvik.Persistence;
using Zorvik.Play;
using Random = Zorvik.Engine.Mathematics.Random;

namespace Zorvik.Level;

/// <summary>
/// The marker at a flying point's destination on the border: it appears outside the border in the point's colour,
/// grows, and slides in while its solid marker fades into three spikes. Its zone near the border tells the close
/// call that the point is about to arrive. It retires when its point is popped.
/// </summary>
public sealed class ThornEffect : Behaviour
{
    /// <summary>Where the spikes shown stand across the marker, in the image's units.</summary>
    private static readonly float[] SpikePlaces = [-80f, 0f, 80f];

    /// <summary>The spike sprites; three of them are shown per thorn.</summary>
    public SpriteRenderer[] renderers = [];

    /// <summary>The solid marker.</summary>
    public SpriteRenderer thorn = null!;

    /// <summary>A long thin box through the thorn, on the image, that casts from a point look for.</summary>
    public BoxCollider2D colliderForOpposite = null!;

    /// <summary>The first child: it carries the sprites and moves.</summary>
    public Transform image = null!;

    /// <summary>The zone (a trigger) on the thorn's root.</summary>
    public BoxCollider2D collider = null!;

    public Point? linkedPoint;
    public float innerDistance;
    public float outerDistance;
    public float moveSpeed;
    public Color color;
    public float thornAlpha;
    public float rendererAlpha;

    private readonly int[] spikeOrder = [0, 1, 2, 3];
    private readonly float[] spikeKeys = new float[4];

    /// <summary>Made once, so linking to a point and letting go of it allocate nothing.</summary>
    private Action? onLinkedPointPopped;
    private Growth? growth;

    /// <summary>True while the linked point is inside the zone.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Shows the thorn at perimeter position <paramref name="outlineIndex"/> for <paramref name="linkedPoint"/>.</summary>
    public void Create(float outlineIndex, float innerDistance, float outerDistance, float growTime, float moveSpeed, Point linkedPoint)
    {
        gameObject.SetActive(true);
        IsMoving = false;
        color = Prefs.PointThornOn ? linkedPoint.Color : Color.clear;
        thorn.color = color;
        foreach (SpriteRenderer spike in renderers)
        {
            spike.color = color with { a = 0f };
        }

        thornAlpha = 1f;
        rendererAlpha = 0f;
        Link(linkedPoint);
        this.innerDistance = innerDistance;
        this.outerDistance = outerDistance;
        this.moveSpeed = moveSpeed;

        GameManager manager = GameManager.Instance;
        float w = manager.LineWidth;
        collider.size = new Vector2(1.3f * w, 1.3f * w);
        collider.offset = new Vector2(0f, 0.65f * w);
        colliderForOpposite.size = new Vector2(w, 15f);
        Vector3 position = manager.GetPointPosition(outlineIndex, out (Vector3 first, Vector3 second) dots);
        transform.position = position;
        image.localPosition = new Vector3(0f, -outerDistance, 0f);
        transform.localEulerAngles = new Vector3(0f, 0f, Rotation(position, dots.first, dots.second));
        float size = SizeOn(LevelManager.Instance.Grid);
        transform.localScale = new Vector3(size, size, 1f);
        PlaceSpikes(AlongEdgeShift(position));
        growth = growth is { isBusy: false } ? growth : new Growth(this);
        StartPooledCoroutine(growth.Begin(growTime));
    }

    /// <summary>Degrees that turn the thorn's local up into the grid from the edge it stands on.</summary>
    internal static float Rotation(Vector3 position, Vector3 first, Vector3 second)
    {
        if (first.X == second.X)
        {
            return 90f * Mathf.Clamp(position.X, -1f, 1f);
        }

        if (first.Y == second.Y)
        {
            return position.Y >= 0f ? 180f : 0f;
        }

        return 0f;
    }

    /// <summary>Thorns are drawn smaller on the grids with short segments.</summary>
    internal static float SizeOn(Grid grid) => grid switch
    {
        Grid.Grid5 => 0.6f,
        Grid.Grid4 => 0.75f,
        _ => 1f,
    };

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (IsLinked(other))
        {
            IsMoving = true;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (IsLinked(other))
        {
            IsMoving = false;
        }
    }

    /// <summary>A hidden thorn marks nobody: the pop of a point it marked earlier must not reach it.</summary>
    protected override void OnDisable()
    {
        IsMoving = false;
        Link(null);
    }

    private bool IsLinked(Collider2D other) =>
        linkedPoint is not null && other.CompareTag(GameTags.Point) && other.gameObject == linkedPoint.gameObject;

    /// <summary>Listens to the pop of <paramref name="point"/> alone, for this creation only.</summary>
    private void Link(Point? point)
    {
        if (linkedPoint is not null)
        {
            linkedPoint.PopPoint -= onLinkedPointPopped;
        }

        linkedPoint = point;
        if (point is not null)
        {
            point.PopPoint += onLinkedPointPopped ??= OnLinkedPointPopped;
        }
    }

    private void OnLinkedPointPopped()
    {
        // A point launched again since has another thorn (or none): its pop is not this thorn's business.
        if (linkedPoint?.Thorn != this)
        {
            Link(null);
            return;
        }

        IsMoving = false;
        gameObject.SetActive(false);
    }

    /// <summary>
    /// How far, in the image's units, the marker and spikes move along the edge so that none of them stands past
    /// the corner: a destination near a corner (Decimal lands anywhere on the border) would otherwise put an outer
    /// spike beside the field, where there is no border. Zero wherever the drawing fits.
    /// </summary>
    private float AlongEdgeShift(Vector3 position)
    {
        float reach = MathF.Max(SpikePlaces[^1] + HalfWidth(renderers[0]), HalfWidth(thorn));
        float scale = transform.lossyScale.X;
        float along = Vector2.Dot(position.XY(), transform.right.XY());
        float roomAhead = (GridGeometry.HalfSide - along) / scale;
        float roomBehind = (GridGeometry.HalfSide + along) / scale;
        return MathF.Min(0f, roomAhead - reach) + MathF.Max(0f, reach - roomBehind);
    }

    private static float HalfWidth(SpriteRenderer sprite) => (sprite.size ?? sprite.sprite!.size).X * 0.5f;

    /// <summary>
    /// Three of the four spikes, picked in a fresh random order, stand at the three places (moved along the edge by
    /// <paramref name="shift"/>, with the marker); the fourth is hidden.
    /// </summary>
    private void PlaceSpikes(float shift)
    {
        thorn.transform.localPosition = thorn.transform.localPosition with { X = shift };
        for (int i = 0; i < spikeOrder.Length; i++)
        {
            spikeOrder[i] = i;
            spikeKeys[i] = Random.value;
        }

        Array.Sort(spikeKeys, spikeOrder);
        for (int i = 0; i < spikeOrder.Length; i++)
        {
            SpriteRenderer spike = renderers[spikeOrder[i]];
            bool shown = i < SpikePlaces.Length;
            spike.gameObject.SetActive(shown);
            if (shown)
            {
                Transform t = spike.transform;
                t.localPosition = t.localPosition with { X = SpikePlaces[i] + shift };
            }
        }
    }

    /// <summary>Grows the image in over the grow time, then slides it in for ever while the solid marker fades into the spikes.</summary>
    private sealed class Growth(ThornEffect effect) : ReusableRoutine
    {
        private float growTime;
        private float t;
        private bool growing;
        private Vector3 target;

        public Growth Begin(float growTime)
        {
            Restart();
            this.growTime = growTime;
            return this;
        }

        protected override bool Step()
        {
            Transform image = effect.image;
            if (resumes == 0)
            {
                t = 0f;
                growing = true;
            }
            else if (growing)
            {
                t += Time.deltaTime;
            }

            if (growing)
            {
                if (t < growTime)
                {
                    float s = t / growTime;
                    image.localScale = new Vector3(s, s, 1f);
                    return true;
                }

                image.localScale = Vector3.One;
                target = new Vector3(0f, effect.innerDistance, 0f);
                growing = false;
            }

            float k = Time.deltaTime * effect.moveSpeed;
            image.localPosition = VectorMath.Lerp(image.localPosition, target, k);
            effect.thornAlpha = Mathf.Lerp(effect.thorn.color.a, 0f, k);
            effect.thorn.color = effect.color * new Color(1f, 1f, 1f, effect.thornAlpha);
            effect.rendererAlpha = Mathf.Lerp(effect.renderers[0].color.a, 1f, k);
            foreach (SpriteRenderer spike in effect.renderers)
            {
                spike.color = effect.color * new Color(1f, 1f, 1f, effect.rendererAlpha);
            }

            return true;
        }
    }
}
