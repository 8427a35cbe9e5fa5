using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Level;
using Zorvik.Play;
using Zorvik.Presentation.Distortion;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Builders of the pooled objects of play and of the two background decorations, each with its whole hierarchy,
/// pictures, colliders and the settings the game ships with. Pool members are built inactive (idle).
/// </summary>
/// <remarks>
/// Physical set-up: lines and points carry kinematic bodies whose velocities their code sets every frame; the
/// border and the thorns are static. A line is a box on the layer "Line" (it touches lines, points and the border),
/// a point a circle on "Point" (lines, the border, thorn zones), a thorn's zone a trigger box on "Trigger" (points
/// only), and its long thin box on "Thorn" answers casts alone.
/// </remarks>
public static class PlayPrefabs
{
    /// <summary>A square frame of side 1 with a thin band, for the grid's beat.</summary>
    public static readonly Sprite Frame = ProceduralSprites.FromSignedDistance("Frame", 256, static p =>
    {
        const float band = 0.012f;
        float square = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) - (0.5f - band * 0.5f);
        return MathF.Abs(square) - band * 0.5f;
    });

    /// <summary>The thorn's solid marker: a bar with round ends.</summary>
    private static readonly Sprite Bar = ProceduralSprites.RoundedRect(0.5f);

    /// <summary>
    /// A strike line: a kinematic body with a unit box scaled to the line's size, its sprite, the trail on the
    /// first child and the distortion trail on the second.
    /// </summary>
    public static Line Line(Transform? parent = null)
    {
        GameObject root = Idle("Line", parent, GameLayers.Line, GameTags.Line);
        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        sprite.sortingLayerName = GameLayers.LineSorting;
        sprite.sortingOrder = 2;
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<BoxCollider2D>();

        TrailRenderer trail = new GameObject("Trail", root.transform) { layer = GameLayers.Line }.AddComponent<TrailRenderer>();
        trail.startWidth = 1f;
        trail.endWidth = 0.25f;
        trail.minVertexDistance = 4f;
        trail.sortingLayerName = GameLayers.LineSorting;
        trail.sortingOrder = 1;

        TrailRenderer railgun = Railgun(root.transform);
        railgun.gameObject.AddComponent<MobileDistortionObject>().distortionLayerIndex = PlaySettings.Distortion.TrailLayer;

        Line line = root.AddComponent<Line>();
        line.up = DistortionMaterials.up;
        line.down = DistortionMaterials.down;
        line.left = DistortionMaterials.left;
        line.right = DistortionMaterials.right;
        line.trailTime = PlaySettings.Line.TrailTime;
        line.startSpeed = PlaySettings.Line.StartSpeed;
        line.accelerationOrigin = PlaySettings.Line.AccelerationOrigin;
        line.accelerationDelta = PlaySettings.Line.AccelerationDelta;
        line.railgunOffset = PlaySettings.Line.RailgunOffset;
        line.railgunScale = PlaySettings.Line.RailgunScale;
        line.scoreDurationMin = PlaySettings.Line.ScoreDurationMin;
        line.scoreDurationMax = PlaySettings.Line.ScoreDurationMax;
        return line;
    }

    /// <summary>
    /// A wide wake riding just ahead of a strike line that bends the picture along its way; the line picks the
    /// material of its direction. The alpha is the strength of the bend, fading along the wake.
    /// </summary>
    public static TrailRenderer Railgun(Transform line)
    {
        TrailRenderer railgun = new GameObject("Railgun", line) { layer = GameLayers.Line }.AddComponent<TrailRenderer>();
        railgun.startWidth = 1f;
        railgun.endWidth = 0.4f;
        railgun.minVertexDistance = 4f;
        railgun.startColor = Color.white with { a = PlaySettings.Distortion.TrailStrength };
        railgun.endColor = Color.white with { a = 0f };
        railgun.sortingLayerName = GameLayers.LineSorting;
        railgun.sortingOrder = 0;
        return railgun;
    }

    /// <summary>A point: a kinematic body with a circle of diameter 1 scaled to the point's size, its sprite, and the tracer on the first child.</summary>
    public static Point Point(Transform? parent = null)
    {
        GameObject root = Idle("Point", parent, GameLayers.Point, GameTags.Point);
        SpriteRenderer sprite = root.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.circle;
        sprite.sortingLayerName = GameLayers.PointSorting;
        sprite.sortingOrder = 1;
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<CircleCollider2D>().radius = 0.5f;

        LineRenderer tracer = new GameObject("Tracer", root.transform) { layer = GameLayers.Point }.AddComponent<LineRenderer>();
        tracer.enabled = false;
        tracer.positionCount = 2;
        tracer.useWorldSpace = true;
        tracer.startWidth = 0.4f;
        tracer.endWidth = 1f;
        tracer.sortingLayerName = GameLayers.PointSorting;
        tracer.sortingOrder = 0;
        Point point = root.AddComponent<Point>();
        point.radiusIncreaseRate = PlaySettings.Point.RadiusIncreaseRate;
        point.produceTime = PlaySettings.Point.ProduceTime;
        point.scaleMultiplier = PlaySettings.Point.ScaleMultiplier;
        point.speedMultiplier = PlaySettings.Point.SpeedMultiplier;
        point.rotationSpeed = PlaySettings.Point.RotationSpeed;
        point.tracerWidth = PlaySettings.Point.TracerWidth;
        return point;
    }

    /// <summary>A pop: fragments flying out from the object itself and a ring spreading from its first child.</summary>
    public static PointAnimation PointAnimation(Transform? parent = null)
    {
        GameObject root = Idle("Pop", parent, GameLayers.Default, "Untagged");
        ParticleSystem fragments = root.AddComponent<ParticleSystem>();
        fragments.burstCount = 16;
        fragments.maxParticles = 16;
        fragments.duration = 0.1f;
        fragments.startLifetime = new FloatRange(0.3f, 0.55f);
        fragments.startSpeed = new FloatRange(3f, 9f);
        fragments.startSize = new FloatRange(0.15f, 0.35f);
        fragments.shapeRadius = 0.3f;
        fragments.damping = 4f;
        fragments.sizeOverLifetimeEnd = 0.2f;
        fragments.colorOverLifetimeEnd = Color.white with { a = 0f };
        fragments.sortingLayerName = GameLayers.PointSorting;
        fragments.sortingOrder = 3;

        ParticleSystem ring = new GameObject("Circle", root.transform).AddComponent<ParticleSystem>();
        ring.sprite = ProceduralSprites.ring;
        ring.burstCount = 1;
        ring.maxParticles = 1;
        ring.duration = 0.1f;
        ring.startLifetime = 0.4f;
        ring.startSpeed = 0f;
        ring.startSize = 0.9f;
        ring.sizeOverLifetimeEnd = 3f;
        ring.colorOverLifetimeEnd = Color.white with { a = 0f };
        ring.sortingLayerName = GameLayers.PointSorting;
        ring.sortingOrder = 2;

        PointAnimation pop = root.AddComponent<PointAnimation>();
        pop.point = ProceduralSprites.circle;
        pop.disappearTime = PlaySettings.Pop.DisappearTime;
        return pop;
    }

    /// <summary>
    /// A thorn: the zone trigger on the root, and the image (first child) with the long thin box, the solid
    /// marker and four spikes standing on the image's origin, pointing along its local up.
    /// </summary>
    public static ThornEffect Thorn(Transform? parent = null)
    {
        GameObject root = Idle("Thorn", parent, GameLayers.Trigger, "Untagged");
        BoxCollider2D zone = root.AddComponent<BoxCollider2D>();
        zone.isTrigger = true;

        var image = new GameObject("Image", root.transform) { layer = GameLayers.Thorn };
        BoxCollider2D opposite = image.AddComponent<BoxCollider2D>();
        opposite.isTrigger = true;

        SpriteRenderer marker = new GameObject("Marker", image.transform).AddComponent<SpriteRenderer>();
        marker.sprite = Bar;
        marker.size = new Vector2(200f, 26f);
        marker.transform.localPosition = new Vector3(0f, 13f, 0f);
        marker.sortingLayerName = GameLayers.ThornSorting;

        var spikes = new SpriteRenderer[4];
        for (int i = 0; i < spikes.Length; i++)
        {
            // The triangle's base lies a quarter of its height below its centre: this puts the base on the origin.
            SpriteRenderer spike = new GameObject($"Spike {i}", image.transform).AddComponent<SpriteRenderer>();
            spike.sprite = ProceduralSprites.triangle;
            spike.size = new Vector2(44f, 52f);
            spike.transform.localPosition = new Vector3(0f, 13f, 0f);
            spike.sortingLayerName = GameLayers.ThornSorting;
            spike.sortingOrder = 1;
            spikes[i] = spike;
        }

        ThornEffect thorn = root.AddComponent<ThornEffect>();
        thorn.collider = zone;
        thorn.colliderForOpposite = opposite;
        thorn.image = image.transform;
        thorn.thorn = marker;
        thorn.renderers = spikes;
        return thorn;
    }

    /// <summary>The grid's beat: a faint square frame that swells out of the border every beat and fades.</summary>
    public static GameObject GridBeat(Transform? parent = null)
    {
        var beat = new GameObject("Grid Beat", parent);
        ParticleSystem frames = beat.AddComponent<ParticleSystem>();
        frames.sprite = Frame;
        frames.loop = true;
        frames.rateOverTime = 1f / PlaySettings.GridBeat.Interval;
        frames.maxParticles = 2;
        frames.startLifetime = PlaySettings.GridBeat.Interval;
        frames.startSpeed = 0f;
        frames.startSize = GridGeometry.Side;
        frames.sizeOverLifetimeEnd = PlaySettings.GridBeat.EndScale;
        frames.startColor = PlaySettings.GridBeat.Color;
        frames.colorOverLifetimeEnd = Color.white with { a = 0f };
        frames.sortingLayerName = GameLayers.BackgroundSorting;
        frames.sortingOrder = 2;
        return beat;
    }

    /// <summary>The background particles: soft motes drifting slowly out from the middle of the view.</summary>
    public static GameObject BackgroundParticles(Transform? parent = null)
    {
        var motes = new GameObject("Background Particles", parent);
        ParticleSystem system = motes.AddComponent<ParticleSystem>();
        system.sprite = ProceduralSprites.softCircle;
        system.loop = true;
        system.rateOverTime = 6f;
        system.maxParticles = 48;
        system.startLifetime = new FloatRange(4f, 7f);
        system.startSpeed = new FloatRange(10f, 40f);
        system.startSize = new FloatRange(8f, 28f);
        system.shapeRadius = 700f;
        system.simulationSpace = ParticleSystemSimulationSpace.World;
        system.startColor = new Color(1f, 1f, 1f, 0.12f);
        system.colorOverLifetimeStart = Color.white;
        system.colorOverLifetimeEnd = Color.white with { a = 0f };
        system.sortingLayerName = GameLayers.BackgroundSorting;
        system.sortingOrder = 1;
        return motes;
    }

    /// <summary>An inactive root: its components wake when it is first used, with the whole hierarchy in place.</summary>
    private static GameObject Idle(string name, Transform? parent, int layer, string tag)
    {
        var root = new GameObject(name, parent) { layer = layer, tag = tag };
        root.SetActive(false);
        return root;
    }
}
