using Zorvik.Engine.Rendering;

namespace Zorvik.Meta;

/// <summary>
/// The catalogue's trails and point skins, drawn by the game: white pictures that the renderer tints. A trail is
/// one picture, stretched along the strike line's trail (x runs along the trail, y across it) and shown as it is
/// in its catalogue slot; a skin fills the unit square at any size. Item 0 of each kind is the plain look.
/// </summary>
public static class CustomLooks
{
    private const int TrailWidth = 256;
    private const int TrailHeight = 64;
    private const int SkinResolution = 256;

    /// <summary>Trail pictures by item index; entry 0 has no picture of its own (a plain white trail).</summary>
    public static readonly IReadOnlyList<Sprite> TrailPictures =
    [
        Trail("Plain", static p => 1f),
        Trail("Glow", static p => 1f - Square(p.Y * 2f)),
        Trail("Stripes", static p => Band(MathF.Sin(p.X * MathF.PI * 16f), 0f)),
        Trail("Dashes", static p => Band(Fraction(p.X * 6f + 0.5f) - 0.35f, 0.05f) * Band(0.32f - MathF.Abs(p.Y), 0.02f)),
        Trail("Sparkles", static p => Sparkle(p)),
        Trail("Rails", static p => Band(0.08f - MathF.Abs(MathF.Abs(p.Y) - 0.36f), 0.02f)),
        Trail("Halo", static p => MathF.Max(Band(0.08f - MathF.Abs(p.Y), 0.02f), 0.45f * (1f - Square(p.Y * 2f)))),
        Trail("Chevrons", static p => Band(0.12f - MathF.Abs(Fraction(p.X * 5f + MathF.Abs(p.Y) * 0.6f) - 0.5f), 0.03f)),
        Trail("Zigzag", static p => Band(0.1f - MathF.Abs(p.Y - (MathF.Abs(Fraction(p.X * 5f) - 0.5f) * 1.6f - 0.4f)), 0.03f)),
        Trail("Beads", static p => Band(0.3f - new Vector2((Fraction(p.X * 8f) - 0.5f) / 8f * 4f, p.Y).Length(), 0.04f)),
        Trail("Fade", static p => (0.5f - p.X) * (1f - Square(p.Y * 2f))),
        Trail("Thread", static p => Band(0.04f - MathF.Abs(p.Y), 0.015f)),
        Trail("Checks", static p => (MathF.Floor(p.X * 16f) + MathF.Floor(p.Y * 4f + 2f)) % 2f == 0f ? 1f : 0.25f),
        Trail("Comet", static p => Band((0.5f - p.X) * 0.5f - MathF.Abs(p.Y), 0.02f)),
        Trail("Wave", static p => Band(0.09f - MathF.Abs(p.Y - MathF.Sin(p.X * MathF.PI * 6f) * 0.3f), 0.03f)),
    ];

    /// <summary>The trail materials by item index: item 0 is plain white, the others lay their picture along the trail.</summary>
    public static readonly IReadOnlyList<Material> TrailMaterials =
        [new Material("Trail"), .. TrailPictures.Skip(1).Select(s => new Material($"Trail {s.name}", s.texture))];

    /// <summary>Point skins by item index.</summary>
    public static readonly IReadOnlyList<Sprite> PointSkins =
    [
        ProceduralSprites.circle,
        ProceduralSprites.ring,
        ProceduralSprites.RoundedRect(0.2f),
        ProceduralSprites.star,
        ProceduralSprites.triangle,
        ProceduralSprites.diamond,
        Skin("Hexagon", p => Polygon(p, 6, 0.5f, 0f)),
        ProceduralSprites.Star(6, 0.6f),
        Skin("Cross", static p => MathF.Min(Box(p, new Vector2(0.46f, 0.15f)), Box(p, new Vector2(0.15f, 0.46f)))),
        Skin("Target", static p => MathF.Min(MathF.Abs(p.Length() - 0.4f) - 0.08f, p.Length() - 0.14f)),
        Skin("Flower", static p => p.Length() - (0.36f + 0.12f * MathF.Cos(5f * MathF.Atan2(p.Y, p.X)))),
        Skin("Gear", static p => MathF.Max(p.Length() - (0.42f + 0.08f * MathF.Sign(MathF.Cos(8f * MathF.Atan2(p.Y, p.X)))), 0.14f - p.Length())),
        Skin("Crescent", static p => MathF.Max(p.Length() - 0.48f, 0.4f - (p - new Vector2(0.2f, 0.12f)).Length())),
        Skin("Octagon", p => Polygon(p, 8, 0.5f, 1f / 16f)),
        Skin("Frame", static p => MathF.Abs(Box(p, new Vector2(0.4f))) - 0.08f),
        Skin("Half", static p => MathF.Min(MathF.Abs(p.Length() - 0.42f) - 0.06f, MathF.Max(p.Length() - 0.42f, p.X))),
        Pattern("Striped", static p => p.Length() < 0.48f && Fraction((p.X + p.Y) * 6f) < 0.6f ? 1f : 0f),
        Pattern("Dotted", static p => p.Length() < 0.48f && new Vector2(Fraction(p.X * 5f) - 0.5f, Fraction(p.Y * 5f) - 0.5f).Length() < 0.32f ? 1f : 0.3f * Coverage(0.48f - p.Length())),
        Pattern("Swirl", static p => p.Length() < 0.48f && Fraction(MathF.Atan2(p.Y, p.X) / MathF.Tau * 3f + p.Length() * 4f) < 0.5f ? 1f : 0f),
        Skin("Heart", static p => Heart(p)),
    ];

    /// <summary>
    /// Has every picture of the catalogue made ahead, for a scene that shows the catalogue; its own pictures are
    /// made only when drawn, since play wears one skin and one trail of them.
    /// </summary>
    public static void ExpectAll()
    {
        foreach (Sprite sprite in TrailPictures.Concat(PointSkins))
        {
            sprite.texture.Expect();
        }
    }

    private static Sprite Trail(string name, Func<Vector2, float> alpha)
    {
        Sprite picture = ProceduralSprites.FromCoverage($"Trail {name}", TrailWidth, TrailHeight, alpha, onDemand: true);
        return new Sprite(picture.name, picture.texture, new Vector2(TrailWidth, TrailHeight) / TrailHeight);
    }

    private static Sprite Skin(string name, Func<Vector2, float> distance) => ProceduralSprites.FromSignedDistance($"Skin {name}", SkinResolution, distance, onDemand: true);

    private static Sprite Pattern(string name, Func<Vector2, float> alpha) => ProceduralSprites.FromCoverage($"Skin {name}", SkinResolution, SkinResolution, alpha, onDemand: true);

    private static float Square(float x) => x * x;

    private static float Fraction(float x) => x - MathF.Floor(x);

    private static float Coverage(float distance) => Math.Clamp(distance * SkinResolution + 0.5f, 0f, 1f);

    /// <summary>Opaque where <paramref name="x"/> is positive, with a soft edge <paramref name="soft"/> wide.</summary>
    private static float Band(float x, float soft) => soft <= 0f ? (x > 0f ? 1f : 0f) : Math.Clamp(x / soft + 0.5f, 0f, 1f);

    private static float Sparkle(Vector2 p)
    {
        // Twelve small four-pointed stars scattered along the trail, over a faint core.
        float best = 0.25f * (1f - Square(p.Y * 2f));
        for (int i = 0; i < 12; i++)
        {
            float x = (i + 0.5f) / 12f - 0.5f;
            float y = (Fraction(MathF.Sin(i * 12.9898f) * 43758.547f) - 0.5f) * 0.6f;
            var d = Vector2.Abs(new Vector2((p.X - x) * 4f, p.Y - y));
            best = MathF.Max(best, Band(0.1f - (MathF.Sqrt(d.X) + MathF.Sqrt(d.Y)) * 0.3f, 0.02f));
        }

        return best;
    }

    private static float Box(Vector2 p, Vector2 half)
    {
        Vector2 q = Vector2.Abs(p) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>Distance to a regular polygon of <paramref name="sides"/> whose corners lie at <paramref name="radius"/>.</summary>
    private static float Polygon(Vector2 p, int sides, float radius, float turn)
    {
        float sector = MathF.Tau / sides;
        float angle = MathF.Atan2(p.Y, p.X) - turn * MathF.Tau;
        float local = angle - sector * MathF.Floor(angle / sector + 0.5f);
        return p.Length() * MathF.Cos(local) - radius * MathF.Cos(sector / 2f);
    }

    private static float Heart(Vector2 p)
    {
        // Two discs and a square turned 45°, joined.
        Vector2 q = new(MathF.Abs(p.X), p.Y + 0.08f);
        float lobe = (q - new Vector2(0.17f, 0.16f)).Length() - 0.22f;
        Vector2 r = new((q.X + q.Y) * 0.7071f, (q.Y - q.X) * 0.7071f);
        float point = Box(r, new Vector2(0.27f));
        return MathF.Min(lobe, point);
    }
}
