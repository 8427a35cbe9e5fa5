using Zorvik.Engine.Rendering;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The white icons of the options page, in the stroke of the pause panel's icons: the effects switch (off at
/// index 0, on at 1) and the pictures of the four links and the mail button.
/// </summary>
public static class OptionIcons
{
    /// <summary>Sparkles, struck through when off.</summary>
    public static readonly Sprite[] effect = [PanelIcons.Icon("Effect Off", p => PanelIcons.Slashed(Sparkles(p), p)), PanelIcons.Icon("Effect On", Sparkles)];

    /// <summary>A speech bubble: the developer's page on a social network.</summary>
    public static readonly Sprite social = PanelIcons.Icon("Social", p => MathF.Min(
        Rounded(PanelIcons.Box(p, new(0f, 0.06f), new(0.22f, 0.15f)), 0.06f),
        PanelIcons.Convex(p, [new(-0.12f, -0.06f), new(-0.02f, -0.06f), new(-0.16f, -0.24f)])));

    /// <summary>A cloud: the music author's page on an audio-sharing site.</summary>
    public static readonly Sprite musicCloud = PanelIcons.Icon("Music Cloud", p => MathF.Min(
        MathF.Min(PanelIcons.Circle(p, new(-0.14f, -0.04f), 0.12f), PanelIcons.Circle(p, new(0.03f, 0.05f), 0.17f)),
        MathF.Min(PanelIcons.Circle(p, new(0.18f, -0.05f), 0.11f), PanelIcons.Box(p, new(0.02f, -0.1f), new(0.16f, 0.06f)))));

    /// <summary>A play mark in a screen: a video of the soundtrack.</summary>
    public static readonly Sprite musicVideo = PanelIcons.Icon("Music Video", p => MathF.Min(
        Outline(Rounded(PanelIcons.Box(p, Vector2.Zero, new(0.25f, 0.17f)), 0.05f)),
        PanelIcons.Convex(p, [new(-0.06f, 0.09f), new(0.1f, 0f), new(-0.06f, -0.09f)])));

    /// <summary>A shopping bag: the developer's page in the application store.</summary>
    public static readonly Sprite store = PanelIcons.Icon("Store", p =>
    {
        float bag = Rounded(PanelIcons.Box(p, new(0f, -0.08f), new(0.19f, 0.16f)), 0.03f);
        float handle = MathF.Max(Outline((p - new Vector2(0f, 0.08f)).Length() - 0.1f), -(p.Y - 0.08f));
        return MathF.Min(bag, handle);
    });

    /// <summary>An envelope: write to the developer.</summary>
    public static readonly Sprite mail = PanelIcons.Icon("Mail", p => MathF.Min(
        Outline(PanelIcons.Box(p, Vector2.Zero, new(0.25f, 0.17f))),
        MathF.Min(PanelIcons.Capsule(p, new(-0.23f, 0.15f), new(0f, -0.03f)), PanelIcons.Capsule(p, new(0.23f, 0.15f), new(0f, -0.03f)))));

    /// <summary>A globe: the interface language.</summary>
    public static readonly Sprite language = PanelIcons.Icon("Language", p =>
    {
        float rim = Outline(p.Length() - 0.27f);
        float meridian = Outline((p * new Vector2(2.2f, 1f)).Length() / 2.2f - 0.12f);
        float equator = MathF.Max(MathF.Abs(p.Y) - 0.032f * 0.5f, MathF.Abs(p.X) - 0.27f);
        return MathF.Min(rim, MathF.Min(meridian, equator));
    });

    /// <summary>The gauge's step buttons.</summary>
    public static readonly Sprite minus = PanelIcons.Icon("Minus", p => PanelIcons.Capsule(p, new(-0.2f, 0f), new(0.2f, 0f)));

    public static readonly Sprite plus = PanelIcons.Icon("Plus", p => MathF.Min(
        PanelIcons.Capsule(p, new(-0.2f, 0f), new(0.2f, 0f)),
        PanelIcons.Capsule(p, new(0f, -0.2f), new(0f, 0.2f))));

    /// <summary>Three rows, each a small sparkle and a line: the effects one by one.</summary>
    public static readonly Sprite effectList = PanelIcons.Icon("Effect List", p =>
    {
        float rows = float.MaxValue;
        for (int i = -1; i <= 1; i++)
        {
            float y = i * 0.17f;
            rows = MathF.Min(rows, MathF.Min(Sparkle(p, new(-0.2f, y), 0.075f), PanelIcons.Capsule(p, new(-0.07f, y), new(0.24f, y))));
        }

        return rows;
    });

    /// <summary>An eye: watch the effect in a preview.</summary>
    public static readonly Sprite preview = PanelIcons.Icon("Preview", p =>
    {
        // Two arcs meeting at the corners of the eye, and the pupil.
        float upper = (p - new Vector2(0f, -0.2f)).Length() - 0.36f;
        float lower = (p - new Vector2(0f, 0.2f)).Length() - 0.36f;
        float lids = Outline(MathF.Max(upper, lower));
        return MathF.Min(lids, PanelIcons.Circle(p, Vector2.Zero, 0.08f));
    });

    /// <summary>A large four-pointed sparkle with a small one beside it.</summary>
    private static float Sparkles(Vector2 p) => MathF.Min(Sparkle(p, new(-0.05f, -0.03f), 0.27f), Sparkle(p, new(0.21f, 0.21f), 0.11f));

    /// <summary>A four-pointed star: a tall and a wide diamond crossed.</summary>
    private static float Sparkle(Vector2 p, Vector2 centre, float radius)
    {
        float waist = radius * 0.3f;
        Vector2 q = p - centre;
        return MathF.Min(
            PanelIcons.Convex(q, [new(0f, radius), new(waist, 0f), new(0f, -radius), new(-waist, 0f)]),
            PanelIcons.Convex(q, [new(0f, waist), new(radius, 0f), new(0f, -waist), new(-radius, 0f)]));
    }

    /// <summary>A shape with its corners rounded by <paramref name="radius"/> (the shape grows by as much).</summary>
    private static float Rounded(float distance, float radius) => distance - radius;

    /// <summary>The edge of a shape, drawn in the icons' stroke.</summary>
    private static float Outline(float distance) => MathF.Abs(distance) - 0.032f;
}
