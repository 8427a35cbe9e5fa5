using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation.Distortion;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The effect templates of drawing: the body of a segment preview with its two aurora bands, the sparks that rise
/// off a new segment, and the puff where a segment fires. Each is built when spawned, in the line colour of the
/// moment; the preview lies with its local up pointing out of the field and one local unit per segment.
/// </summary>
public static class PlayEffects
{
    /// <summary>Sparks add light, so they glow on the dark field and on each other.</summary>
    public static readonly Material SparkMaterial = new("Spark", shader: ShaderKind.Additive);

    /// <summary>The preview lines: plain, in the line colour.</summary>
    public static readonly Material PreviewMaterial = new("Line Preview");

    /// <summary>The aurora bands of a drawn segment, in <paramref name="color"/> or, without one, the player's line colour.</summary>
    public static Prefab LinePreview(Color? color = null) => new("Line Preview", parent =>
    {
        var preview = new GameObject("Line Preview", parent);
        Color tint = color ?? Prefs.LineColor;

        // A wide soft glow and a thin bright edge, both fading outward from the border.
        Aurora(preview.transform, "Aurora 0", 0.45f, tint with { a = 0.35f });
        Aurora(preview.transform, "Aurora 1", 0.12f, tint with { a = 0.8f });
        return preview;
    });

    /// <summary>The sparks of a segment that earns a point, in <paramref name="color"/> or, without one, the player's line colour.</summary>
    public static Prefab LineAdd(Color? color = null) => new("Line Add", parent =>
    {
        var sparks = new GameObject("Line Add", parent);
        ParticleSystem burst = Sparks(sparks, PlaySettings.Effects.AddSparks, color ?? Prefs.LineColor);
        burst.startSpeed = new FloatRange(60f, 170f);
        burst.startLifetime = new FloatRange(0.3f, 0.6f);
        return sparks;
    });

    /// <summary>The puff of a fired line, in <paramref name="color"/> or, without one, the player's line colour.</summary>
    public static Prefab LineFire(Color? color = null) => new("Line Fire", parent =>
    {
        var puff = new GameObject("Line Fire", parent);
        ParticleSystem burst = Sparks(puff, PlaySettings.Effects.FireSparks, color ?? Prefs.LineColor);
        burst.startSpeed = new FloatRange(120f, 320f);
        burst.startLifetime = new FloatRange(0.15f, 0.35f);
        burst.damping = 5f;
        return puff;
    });

    /// <summary>The ripple of a pop: a disc bending the picture outward as it spreads and fades, on a distortion layer.</summary>
    public static Prefab Ripple() => new("Ripple", parent =>
    {
        GameObject plane = RipplePlane(parent);
        plane.AddComponent<MobileDistortionObject>().distortionLayerIndex = PlaySettings.Distortion.RippleLayer;
        return plane;
    });

    /// <summary>The ripple without its distortion layer, for an interface host that bends the picture behind it itself.</summary>
    public static Prefab HostedRipple() => new("Ripple", RipplePlane);

    private static GameObject RipplePlane(Transform? parent)
    {
        var plane = new GameObject("Ripple", parent);
        SpriteRenderer sprite = plane.AddComponent<SpriteRenderer>();
        sprite.sprite = DistortionMaterials.rippleSprite;
        sprite.material = DistortionMaterials.ripple;
        Ripple ripple = plane.AddComponent<Ripple>();
        ripple.lifeTime = PlaySettings.Distortion.RippleLifeTime;
        ripple.startSize = PlaySettings.Distortion.RippleStartSize;
        ripple.endSize = PlaySettings.Distortion.RippleEndSize;
        ripple.strength = PlaySettings.Distortion.RippleStrength;
        return plane;
    }

    private static void Aurora(Transform preview, string name, float depth, Color color)
    {
        var band = new GameObject(name, preview);
        band.transform.localPosition = new Vector3(0f, depth * 0.5f, 0f);

        // The gradient runs opaque to clear along its x; turned a quarter it fades away from the border.
        band.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        SpriteRenderer sprite = band.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.gradient;
        sprite.size = new Vector2(depth, 1f);
        sprite.color = color;
        sprite.material = SparkMaterial;
        sprite.sortingLayerName = GameLayers.LineSorting;
        sprite.sortingOrder = 4;
        band.SetActive(false);
    }

    /// <summary>A burst along the segment the effect is spawned on (its local x), flying along its local up.</summary>
    private static ParticleSystem Sparks(GameObject holder, int count, Color color)
    {
        ParticleSystem burst = holder.AddComponent<ParticleSystem>();
        burst.shape = ParticleSystemShape.Edge;
        burst.shapeRadius = (GameManager.IfPresent?.LineWidth ?? GridGeometry.Spacing(Grid.Grid3)) * 0.5f;
        burst.burstCount = count;
        burst.maxParticles = count;
        burst.duration = 0.1f;
        burst.startSize = new FloatRange(5f, 11f);
        burst.sizeOverLifetimeEnd = 0.3f;
        burst.startColor = color;
        burst.colorOverLifetimeEnd = Color.white with { a = 0f };
        burst.material = SparkMaterial;
        burst.sortingLayerName = GameLayers.LineSorting;
        burst.sortingOrder = 6;
        return burst;
    }
}
