using Zorvik.Engine.Mathematics;
using Zorvik.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The look of the effect previews: the miniature play field and the card it sits on.</summary>
public static class PreviewSettings
{
    /// <summary>The square stage of a preview, in canvas units: large on a phone, with room round the field for effects that spill over the border.</summary>
    public const float StageSize = 560f;

    /// <summary>The miniature field's side: its border at ±200, where a point flying from the middle (0, ±176) ends.</summary>
    public const float FieldSide = 400f;

    /// <summary>The miniature's scale against the play field, so its pieces keep their proportions.</summary>
    public const float Scale = FieldSide / GridGeometry.Side;

    /// <summary>The grid a preview shows unless it asks for another: four segments a side, as a first run plays.</summary>
    public const Grid DefaultGrid = Grid.Grid3;

    /// <summary>The field's dark floor: the bottom of the play background, so the miniature reads as the field.</summary>
    public static readonly Color FieldColor = new(0.05f, 0.06f, 0.13f);

    /// <summary>Border and dots, a little thicker than their scale so they stay crisp in the small picture.</summary>
    public const float OutlineThickness = 5f;

    public const float DotDiameter = 18f;

    /// <summary>The width of a strike line: the scaled spacing of the grid would fill a whole segment, so it is drawn slimmer.</summary>
    public const float StrikeLineThickness = 14f;

    /// <summary>Strike lines and their effects in the line colour a new player draws with, whatever the player has chosen since.</summary>
    public static readonly Color LineColor = Color.white;

    /// <summary>A preview point's colour: the warm yellow the spawn tables use most.</summary>
    public static readonly Color PointColor = new(1f, 0.761f, 0.2f);

    /// <summary>The tracer's width near the point, in canvas units: the play tracer's hairline would vanish in the miniature.</summary>
    public const float TracerWidth = 6f;

    /// <summary>A drawn segment lies this far outside the border, as in play (15 play units).</summary>
    public const float SegmentOffset = 15f * Scale;

    /// <summary>The finger's mark: a soft white disc about a fingertip wide at the miniature's scale.</summary>
    public const float FingerSize = 56f;

    public static readonly Color FingerColor = new(1f, 1f, 1f, 0.45f);

    /// <summary>Where the stroke's point waits: over its first segment, a little above the middle.</summary>
    public const float StrokePointHeight = 40f;

    /// <summary>The point the ripple comes from waits near the far border, so the ripple is seen bending the border and its dots.</summary>
    public const float RipplePointHeight = 150f;

    /// <summary>The preview point's size in play units (its radius is the play scale of a point).</summary>
    public const float PointPlayRadius = PointSize / 2f / Scale;

    public const float PointSize = 40f;

    /// <summary>Sparks grow by this much in a preview: at the miniature's scale the play scene's specks would not be seen.</summary>
    public const float SparkMagnification = 4f;

    /// <summary>A thorn's picture: its bar and the spikes on it, at the play thorn's proportions (200 × 26 bar, 44 × 52 spikes), scaled.</summary>
    public static readonly Vector2 ThornBarSize = new(90f, 12f);

    public static readonly Vector2 ThornSpikeSize = new(20f, 24f);

    public const int ThornSpikeCount = 4;

    /// <summary>The card: the effect's name over the stage, the close button under it.</summary>
    public static readonly Vector2 CardSize = new(680f, 940f);

    public static readonly Vector2 TitlePosition = new(0f, 400f);

    public static readonly Vector2 TitleSize = new(620f, 80f);

    public const int TitleFontSize = 50;

    public static readonly Vector2 StagePosition = new(0f, 60f);

    public static readonly Vector2 ClosePosition = new(0f, -350f);
}
