using Zorvik.Engine.Rendering;

namespace Zorvik.Scenes.Play;

/// <summary>
/// The white icons of the pause and continue panels, drawn from signed distances in the unit square (y up) so
/// their edges stay smooth at any size. Each toggle has an off (index 0) and an on (index 1) picture. The shape
/// functions are shared with the menu's icons, so both screens draw with one stroke.
/// </summary>
public static class PanelIcons
{
    private const int Resolution = 128;

    /// <summary>Stroke half-width of the line-drawn parts.</summary>
    private const float Stroke = 0.032f;

    /// <summary>The clear gap kept on each side of the slash across an icon that is off.</summary>
    private const float SlashGap = 0.045f;

    public static readonly Sprite pause = Icon("Pause", p => MathF.Min(Box(p, new(-0.11f, 0f), new(0.06f, 0.24f)), Box(p, new(0.11f, 0f), new(0.06f, 0.24f))));

    public static readonly Sprite play = Icon("Play", p => Convex(p, [new(-0.16f, 0.27f), new(0.28f, 0f), new(-0.16f, -0.27f)]));

    public static readonly Sprite skip = Icon("Skip", p => MathF.Min(
        Convex(p, [new(-0.32f, 0.2f), new(0f, 0f), new(-0.32f, -0.2f)]),
        Convex(p, [new(0.02f, 0.2f), new(0.34f, 0f), new(0.02f, -0.2f)])));

    public static readonly Sprite home = Icon("Home", p =>
    {
        float roof = Convex(p, [new(-0.34f, 0.02f), new(0f, 0.32f), new(0.34f, 0.02f)]);
        float walls = MathF.Max(Box(p, new(0f, -0.14f), new(0.22f, 0.18f)), -Box(p, new(0f, -0.2f), new(0.065f, 0.12f)));
        return MathF.Min(roof, walls);
    });

    /// <summary>A cross, for the close control of the menu's windows.</summary>
    public static readonly Sprite close = Icon("Close", p => MathF.Min(Capsule(p, new(-0.2f, 0.2f), new(0.2f, -0.2f)), Capsule(p, new(-0.2f, -0.2f), new(0.2f, 0.2f))));

    /// <summary>A speaker with sound waves (on), or with a cross where the waves were (off).</summary>
    public static readonly Sprite[] sfx =
    [
        Icon("Sfx Off", p => MathF.Min(Speaker(p), MathF.Min(Capsule(p, new(0.12f, -0.1f), new(0.32f, 0.1f)), Capsule(p, new(0.12f, 0.1f), new(0.32f, -0.1f))))),
        Icon("Sfx On", p => MathF.Min(Speaker(p), MathF.Min(Wave(p, 0.15f), Wave(p, 0.27f)))),
    ];

    /// <summary>A quaver, struck through when off.</summary>
    public static readonly Sprite[] music = [Icon("Music Off", p => Slashed(Note(p), p)), Icon("Music On", Note)];

    /// <summary>A phone between vibration marks, struck through when off.</summary>
    public static readonly Sprite[] haptic = [Icon("Haptic Off", p => Slashed(Phone(p), p)), Icon("Haptic On", Phone)];

    internal static Sprite Icon(string name, Func<Vector2, float> distance) => ProceduralSprites.FromSignedDistance(name, Resolution, distance);

    private static float Speaker(Vector2 p) => MathF.Min(
        Box(p, new(-0.24f, 0f), new(0.07f, 0.09f)),
        Convex(p, [new(-0.2f, 0.09f), new(0.03f, 0.26f), new(0.03f, -0.26f), new(-0.2f, -0.09f)]));

    /// <summary>An arc of radius <paramref name="radius"/> in front of the speaker, 45 degrees either side.</summary>
    private static float Wave(Vector2 p, float radius)
    {
        Vector2 q = p - new Vector2(0.02f, 0f);
        float band = MathF.Abs(q.Length() - radius) - Stroke;
        float wedge = (MathF.Abs(q.Y) - q.X) * MathF.Sqrt(0.5f);
        return MathF.Max(band, wedge);
    }

    private static float Note(Vector2 p) => MathF.Min(
        Circle(p, new(-0.1f, -0.2f), 0.1f),
        MathF.Min(Capsule(p, new(-0.01f, -0.18f), new(-0.01f, 0.28f)), Capsule(p, new(-0.01f, 0.28f), new(0.16f, 0.12f))));

    private static float Phone(Vector2 p)
    {
        Vector2 q = Vector2.Abs(p) - new Vector2(0.09f, 0.2f);
        float body = MathF.Abs(Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - 0.04f) - Stroke;
        float marks = MathF.Min(
            MathF.Min(Capsule(p, new(-0.24f, -0.11f), new(-0.24f, 0.11f)), Capsule(p, new(0.24f, -0.11f), new(0.24f, 0.11f))),
            MathF.Min(Capsule(p, new(-0.33f, -0.06f), new(-0.33f, 0.06f)), Capsule(p, new(0.33f, -0.06f), new(0.33f, 0.06f))));
        return MathF.Min(body, marks);
    }

    /// <summary>The icon with a diagonal slash across it and a clear gap around the slash.</summary>
    internal static float Slashed(float icon, Vector2 p)
    {
        float slash = Capsule(p, new(-0.3f, 0.3f), new(0.3f, -0.3f));
        return MathF.Min(MathF.Max(icon, SlashGap - slash), slash);
    }

    internal static float Circle(Vector2 p, Vector2 centre, float radius) => (p - centre).Length() - radius;

    internal static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        Vector2 q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    /// <summary>A line of the stroke's width with round ends.</summary>
    internal static float Capsule(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 edge = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + edge * t) - Stroke;
    }

    /// <summary>A convex polygon, corners clockwise: the largest distance beyond any of its edges.</summary>
    internal static float Convex(Vector2 p, Vector2[] corners)
    {
        float distance = float.MinValue;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 edge = corners[i] - corners[j];
            var outward = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
            distance = MathF.Max(distance, Vector2.Dot(p - corners[j], outward));
        }

        return distance;
    }
}
