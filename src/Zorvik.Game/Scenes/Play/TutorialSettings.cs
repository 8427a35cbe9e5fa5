using Zorvik.Engine.Mathematics;

namespace Zorvik.Scenes.Play;

/// <summary>The values the tutorials leave to the scene: timing of the guide, the hold of the lessons' points, the look of their texts.</summary>
public static class TutorialSettings
{
    /// <summary>A lesson's point is held 150 units from its border: well inside the 240-unit strip a strike line sweeps there, whatever its heading.</summary>
    public const float Reach = 150f;

    /// <summary>One press, slide and lift of the guide's hand in 1.6 s: slow enough to follow, quick enough to repeat while the player reads.</summary>
    public const float GuideCycle = 1.6f;

    /// <summary>The hand is about two thirds of a Grid3 segment, so the segment it slides along stays in view.</summary>
    public const float HandSize = 150f;

    /// <summary>The guide's stroke is as thick as a drawn line's preview, so it reads as the line to draw.</summary>
    public const float StrokeWidth = 16f;

    /// <summary>Bright gold, unlike any point or line colour, so the guide is not taken for part of play.</summary>
    public static readonly Color GuideColor = new(1f, 0.85f, 0.25f, 1f);

    /// <summary>The covers darken to black, so white texts read on them.</summary>
    public static readonly Color CoverColor = new(0f, 0f, 0f, 0f);

    /// <summary>First-run texts are sized for Korean; the other languages draw them at 0.8 of this.</summary>
    public const int ExplanationSize = 44;

    public const int InstructionSize = 60;

    public const int PraiseSize = 90;

    public const int StartSize = 96;

    public const int OutOfScoreSize = 70;

    /// <summary>The grid lessons keep their sizes in every language.</summary>
    public const int LessonSize = 44;

    public const int LessonHintSize = 34;

    /// <summary>The explanation blocks start above the field, in the space the hidden gauge and best score leave.</summary>
    public const float BlockStart = 860f;

    /// <summary>
    /// A fifth of a block lies above its anchored height: moved down to −650, a block of up to 380 units (three
    /// explanations of two or three lines) fits between the field's bottom thorns and the screen's edge.
    /// </summary>
    public const float BlockPivot = 0.8f;

    /// <summary>Most explanations take two lines, and the corners stay free for the back button.</summary>
    public const float BlockWidth = 940f;

    /// <summary>A small gap tells one explanation from the next.</summary>
    public const float BlockSpacing = 8f;

    /// <summary>The instruction sits above the field, over the dimmed picture.</summary>
    public static readonly Vector2 InstructionPosition = new(0f, 690f);

    /// <summary>Badge, start text and out-of-score message on the field's centre.</summary>
    public static readonly Vector2 Centre = PlayHud.FieldCentre;

    public const float BadgeSize = 300f;

    /// <summary>Texts on the field wrap inside its border, clear of the dots on either side.</summary>
    public const float InFieldWidth = 800f;

    /// <summary>The grid lessons speak under the field, clear of the gauge and best score that show in an ordinary run.</summary>
    public static readonly Vector2 LessonPosition = new(0f, -675f);

    public static readonly Vector2 LessonHintPosition = new(0f, -872f);

    /// <summary>The top left corner, beside the explanations rather than over them.</summary>
    public static readonly Vector2 BackButtonPosition = new(-492f, 910f);

    /// <summary>Smaller than the pause button (about 8 mm on a phone): it fits the corner beside the explanations.</summary>
    public const float BackButtonSize = 92f;
}
