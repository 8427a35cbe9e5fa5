using Zorvik.Engine.Rendering;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// The menu's white icons, drawn with the panels' shape functions: the five navigation buttons (play, customise,
/// achievements, ranking, options) and the lock panel's padlock.
/// </summary>
public static class MenuIcons
{
    public static readonly Sprite play = PanelIcons.play;

    /// <summary>A palette: three paint spots round a thumb hole.</summary>
    public static readonly Sprite customise = PanelIcons.Icon("Customise", p => MathF.Max(
        MathF.Min(MathF.Min(PanelIcons.Circle(p, new(-0.14f, 0.1f), 0.12f), PanelIcons.Circle(p, new(0.14f, 0.1f), 0.12f)), PanelIcons.Circle(p, new(0f, -0.15f), 0.12f)),
        -PanelIcons.Circle(p, Vector2.Zero, 0.035f)));

    /// <summary>A cup on a stem and foot.</summary>
    public static readonly Sprite achievements = PanelIcons.Icon("Achievements", p => MathF.Min(
        MathF.Min(MathF.Max(PanelIcons.Circle(p, new(0f, 0.14f), 0.2f), p.Y - 0.26f), PanelIcons.Box(p, new(0f, -0.12f), new(0.035f, 0.1f))),
        PanelIcons.Box(p, new(0f, -0.25f), new(0.14f, 0.035f))));

    /// <summary>A podium: three bars, the middle one highest.</summary>
    public static readonly Sprite ranking = PanelIcons.Icon("Ranking", p => MathF.Min(
        MathF.Min(PanelIcons.Box(p, new(-0.2f, -0.12f), new(0.08f, 0.14f)), PanelIcons.Box(p, new(0f, -0.04f), new(0.08f, 0.22f))),
        PanelIcons.Box(p, new(0.2f, -0.16f), new(0.08f, 0.1f))));

    /// <summary>A gear of eight teeth round a hole.</summary>
    public static readonly Sprite options = PanelIcons.Icon("Options", p =>
    {
        float r = p.Length();
        float tooth = MathF.Cos(8f * MathF.Atan2(p.Y, p.X)) > 0.2f ? 0.3f : 0.23f;
        return MathF.Max(r - tooth, 0.1f - r);
    });

    /// <summary>A padlock: a body with its shackle arching over it.</summary>
    public static readonly Sprite padlock = PanelIcons.Icon("Padlock", p => MathF.Min(
        PanelIcons.Box(p, new(0f, -0.12f), new(0.24f, 0.17f)) - 0.03f,
        MathF.Max(MathF.Abs(PanelIcons.Circle(p, new(0f, 0.08f), 0.15f)) - 0.045f, -p.Y)));

    public static readonly Sprite[] navigation = [play, customise, achievements, ranking, options];
}
