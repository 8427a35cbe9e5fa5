using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;
using Zorvik.Meta;
using Zorvik.Play;
using Zorvik.Presentation.Distortion;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The miniature play field of an effect preview: a square stage that clips everything drawn on it, the field's
/// dark floor, its border and the ring of dots of one grid, and the pictures a preview moves over it (points in
/// the first skin, thorns, white strike lines: a new player's look, whatever the player has chosen since). Stage
/// units run from the stage's centre, y up; the border lies at ±<see cref="HalfSide"/>.
/// </summary>
public sealed class PreviewField
{
    public const float HalfSide = PreviewSettings.FieldSide / 2f;

    private static readonly Sprite ThornBar = ProceduralSprites.RoundedRect(0.5f);

    private PreviewField(RectTransform stage, Grid grid)
    {
        this.stage = stage;
        this.grid = grid;
    }

    /// <summary>The clipped square everything of the preview is drawn on; pictures added later draw over the field.</summary>
    public RectTransform stage { get; }

    public Grid grid { get; }

    /// <summary>A new field of <paramref name="grid"/> on a stage centred at <paramref name="position"/> in <paramref name="parent"/>.</summary>
    public static PreviewField Build(Transform parent, Vector2 position, Grid grid = PreviewSettings.DefaultGrid)
    {
        RectTransform stage = RectTransform.CreateCentred(parent, "Stage", position, new Vector2(PreviewSettings.StageSize));
        stage.gameObject.AddComponent<RectMask2D>();
        var field = new PreviewField(stage, grid);
        PlayInterface.Picture(stage, "Field", Vector2.Zero, new Vector2(PreviewSettings.FieldSide), ProceduralSprites.square, PreviewSettings.FieldColor);
        field.BuildBorder();
        field.BuildDots();
        return field;
    }

    /// <summary>Dot <paramref name="index"/> of the ring (indices wrap), in stage units.</summary>
    public Vector2 DotPosition(int index) => FromPlay(GridGeometry.DotPosition(grid, index));

    /// <summary>A play-field position in stage units.</summary>
    public static Vector2 FromPlay(Vector2 playPosition) => playPosition * PreviewSettings.Scale;

    /// <summary>A stage position in play units, as a <see cref="PlaySpace"/> places things.</summary>
    public static Vector2 ToPlay(Vector2 stagePosition) => stagePosition / PreviewSettings.Scale;

    /// <summary>
    /// A point at <paramref name="position"/>, <paramref name="size"/> across, in the first point skin and
    /// <paramref name="color"/> (the preview yellow by default).
    /// </summary>
    public Image Point(string name, Vector2 position, float size, Color? color = null) =>
        PlayInterface.Picture(stage, name, position, new Vector2(size), CustomManager.Points[0], color ?? PreviewSettings.PointColor);

    /// <summary>
    /// A thorn whose spikes point down at <paramref name="position"/>, its bar above them: the rectangle's pivot is
    /// the spikes' tips, so moving it moves the place the thorn pricks. It takes the colour of the point it waits for.
    /// </summary>
    public RectTransform Thorn(string name, Vector2 position, Color? color = null)
    {
        Vector2 bar = PreviewSettings.ThornBarSize;
        Vector2 spike = PreviewSettings.ThornSpikeSize;

        // The triangle's base lies a quarter of its height from its centre: it shows three quarters of its height.
        float reach = spike.Y * 0.75f;
        float height = bar.Y + reach;
        Color tint = color ?? PreviewSettings.PointColor;
        RectTransform thorn = RectTransform.CreateCentred(stage, name, position, new Vector2(bar.X, height));
        thorn.pivot = new Vector2(0.5f, 0f);
        thorn.anchoredPosition = position;
        PlayInterface.Picture(thorn, "Bar", new Vector2(0f, (height - bar.Y) / 2f), bar, ThornBar, tint);
        float step = bar.X / PreviewSettings.ThornSpikeCount;
        for (int i = 0; i < PreviewSettings.ThornSpikeCount; i++)
        {
            var centre = new Vector2(-bar.X / 2f + step * (i + 0.5f), -height / 2f + spike.Y / 2f);
            Image image = PlayInterface.Picture(thorn, $"Spike {i}", centre, spike, ProceduralSprites.triangle, tint);
            image.rectTransform.localEulerAngles = new Vector3(0f, 0f, 180f);
        }

        return thorn;
    }

    /// <summary>
    /// A place on the stage for world renderers (sprites, lines, trails, particles), drawn with the interface at
    /// this point of the stage's order and clipped by it. Its units are stage units, from the stage's centre.
    /// </summary>
    public RectTransform StageSpace(string name)
    {
        RectTransform host = RectTransform.CreateStretched(stage, name);
        host.gameObject.AddComponent<InterfaceRenderers>();
        return host;
    }

    /// <summary>
    /// Like <see cref="StageSpace"/>, in play units: the play scene's own effects keep their sizes and speeds and
    /// come out at the miniature's scale.
    /// </summary>
    public Transform PlaySpace(string name)
    {
        var space = new GameObject("Play Space", StageSpace(name));
        space.transform.localScale = new Vector3(PreviewSettings.Scale, PreviewSettings.Scale, 1f);
        return space.transform;
    }

    /// <summary>A <see cref="PlaySpace"/> whose effects bend the picture drawn on the stage before it, as play's distortions do.</summary>
    public Transform DistortionSpace(string name)
    {
        Transform space = PlaySpace(name);
        space.parent!.GetComponent<InterfaceRenderers>()!.grabTextureName = MobileGrabTexture.GlobalTextureName;
        return space;
    }

    /// <summary>
    /// A line of <paramref name="positionCount"/> positions in stage units on a new <see cref="StageSpace"/>,
    /// <paramref name="width"/> canvas units wide at any screen scale; its last position follows <paramref name="end"/> when given.
    /// </summary>
    public LineRenderer Line(string name, int positionCount, float width, RectTransform? end = null)
    {
        var holder = new GameObject("Line", StageSpace(name));
        LineRenderer line = holder.AddComponent<LineRenderer>();
        line.positionCount = positionCount;
        line.useWorldSpace = false;
        PreviewLine keeper = holder.AddComponent<PreviewLine>();
        keeper.line = line;
        keeper.width = width;
        keeper.end = end;
        return line;
    }

    /// <summary>A strike line on the border between neighbouring dots <paramref name="from"/> and <paramref name="to"/>, in the preview's line colour.</summary>
    public Image StrikeLine(string name, int from, int to)
    {
        Vector2 a = DotPosition(from);
        Vector2 b = DotPosition(to);
        const float thickness = PreviewSettings.StrikeLineThickness;
        Vector2 size = a.Y == b.Y ? new Vector2(MathF.Abs(b.X - a.X), thickness) : new Vector2(thickness, MathF.Abs(b.Y - a.Y));
        return PlayInterface.Picture(stage, name, (a + b) / 2f, size, ProceduralSprites.square, PreviewSettings.LineColor);
    }

    private void BuildBorder()
    {
        const float h = HalfSide;
        const float thickness = PreviewSettings.OutlineThickness;
        const float length = PreviewSettings.FieldSide + thickness;
        Color color = PlaySettings.Field.OutlineColor;
        PlayInterface.Picture(stage, "Outline Top", new Vector2(0f, h), new Vector2(length, thickness), ProceduralSprites.square, color);
        PlayInterface.Picture(stage, "Outline Right", new Vector2(h, 0f), new Vector2(thickness, length), ProceduralSprites.square, color);
        PlayInterface.Picture(stage, "Outline Bottom", new Vector2(0f, -h), new Vector2(length, thickness), ProceduralSprites.square, color);
        PlayInterface.Picture(stage, "Outline Left", new Vector2(-h, 0f), new Vector2(thickness, length), ProceduralSprites.square, color);
    }

    private void BuildDots()
    {
        RectTransform dots = RectTransform.CreateStretched(stage, "Dots");
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            PlayInterface.Picture(dots, $"Dot ({k})", DotPosition(k), new Vector2(PreviewSettings.DotDiameter), ProceduralSprites.circle, PlaySettings.Field.DotColor);
        }
    }
}
