using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.UI;

/// <summary>
/// A string laid out in the rectangle with a font: size, style, alignment, line spacing, wrapping, truncation and
/// the <c>&lt;color=#rrggbb&gt;</c>, <c>&lt;b&gt;</c> and <c>&lt;i&gt;</c> markup. The layout is redone only when
/// the text, its settings, its colour or the rectangle's size change. Without a font nothing is drawn.
/// </summary>
public sealed class Text : Graphic
{
    // Layout space has y down; the rectangle's space has y up.
    private static readonly Matrix3x2 LayoutToLocal = Matrix3x2.CreateScale(1f, -1f);

    private readonly TextLayout layout = new();
    private bool layoutStale = true;
    private Rect layoutRect;

    private GlyphInstance[] drawn = [];
    private bool drawnStale = true;
    private Color drawnMultiplier;

    /// <summary>The text as a string; null while it is held only in <see cref="chars"/>, made when first read.</summary>
    private string? textValue = "";

    /// <summary>The text set through <see cref="SetCharacters"/>: a buffer reused, so a changing number makes no strings.</summary>
    private char[] chars = [];
    private int charCount;
    private FontFace? fontValue;
    private int fontSizeValue = 14;
    private FontStyle fontStyleValue;
    private TextAnchor alignmentValue;
    private bool alignByGeometryValue;
    private bool supportRichTextValue = true;
    private float lineSpacingValue = 1f;
    private HorizontalWrapMode horizontalOverflowValue;
    private VerticalWrapMode verticalOverflowValue;

    public string text
    {
        get => textValue ??= new string(chars, 0, charCount);
        set
        {
            value ??= "";
            bool changed = !value.AsSpan().SequenceEqual(characters);
            textValue = value;
            if (changed)
            {
                OnAppearanceChanged();
            }
        }
    }

    public FontFace? font
    {
        get => fontValue;
        set => SetAppearance(ref fontValue, value);
    }

    /// <summary>The em size in canvas units.</summary>
    public int fontSize
    {
        get => fontSizeValue;
        set => SetAppearance(ref fontSizeValue, value);
    }

    public FontStyle fontStyle
    {
        get => fontStyleValue;
        set => SetAppearance(ref fontStyleValue, value);
    }

    public TextAnchor alignment
    {
        get => alignmentValue;
        set => SetAppearance(ref alignmentValue, value);
    }

    /// <summary>Aligns lines by the ink of their glyphs rather than by their advances.</summary>
    public bool alignByGeometry
    {
        get => alignByGeometryValue;
        set => SetAppearance(ref alignByGeometryValue, value);
    }

    public bool supportRichText
    {
        get => supportRichTextValue;
        set => SetAppearance(ref supportRichTextValue, value);
    }

    public float lineSpacing
    {
        get => lineSpacingValue;
        set => SetAppearance(ref lineSpacingValue, value);
    }

    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowValue;
        set => SetAppearance(ref horizontalOverflowValue, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => verticalOverflowValue;
        set => SetAppearance(ref verticalOverflowValue, value);
    }

    /// <summary>The width of the widest line when only line feeds break lines.</summary>
    public float preferredWidth
    {
        get
        {
            UpdateLayout();
            return fontValue is null ? 0f : layout.preferredWidth;
        }
    }

    /// <summary>The height of all lines as wrapped at the rectangle's width.</summary>
    public float preferredHeight
    {
        get
        {
            UpdateLayout();
            return fontValue is null ? 0f : layout.preferredHeight;
        }
    }

    private ReadOnlySpan<char> characters => textValue is null ? chars.AsSpan(0, charCount) : textValue.AsSpan();

    /// <summary>Sets the text from characters without making a string: the same as setting <see cref="text"/> to them.</summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(characters))
        {
            return;
        }

        if (chars.Length < value.Length)
        {
            chars = new char[Math.Max(value.Length, 2 * chars.Length)];
        }

        value.CopyTo(chars);
        charCount = value.Length;
        textValue = null;
        OnAppearanceChanged();
    }

    private protected override void OnAppearanceChanged() => layoutStale = true;

    internal override void Draw(InterfaceDrawContext context, float groupAlpha)
    {
        Color multiplier = DrawMultiplier(groupAlpha);
        if (fontValue is null || color.a * multiplier.a <= 0f)
        {
            return;
        }

        UpdateLayout();
        ReadOnlySpan<GlyphInstance> glyphs = layout.glyphs;
        if (glyphs.IsEmpty)
        {
            return;
        }

        if (drawnStale || multiplier != drawnMultiplier)
        {
            if (drawn.Length < glyphs.Length)
            {
                drawn = new GlyphInstance[Math.Max(glyphs.Length, drawn.Length * 2)];
            }

            for (int i = 0; i < glyphs.Length; i++)
            {
                drawn[i] = glyphs[i] with { color = glyphs[i].color * multiplier };
            }

            drawnStale = false;
            drawnMultiplier = multiplier;
        }

        context.device.SetTransform(LayoutToLocal * transform.localToWorldMatrix * InterfaceDrawContext.canvasToView);
        context.device.DrawGlyphs(fontValue, drawn.AsSpan(0, glyphs.Length));
        context.device.SetTransform(InterfaceDrawContext.canvasToView);
    }

    private void UpdateLayout()
    {
        if (fontValue is null)
        {
            return;
        }

        Rect rect = rectTransform.rect;
        if (!layoutStale && rect == layoutRect)
        {
            return;
        }

        layoutStale = false;
        layoutRect = rect;
        drawnStale = true;
        var settings = new TextSettings(fontValue, fontSizeValue, new Rect(rect.x, -rect.yMax, rect.width, rect.height))
        {
            alignment = alignmentValue,
            color = color,
            fontStyle = fontStyleValue,
            richText = supportRichTextValue,
            lineSpacing = lineSpacingValue,
            horizontalOverflow = horizontalOverflowValue,
            verticalOverflow = verticalOverflowValue,
            alignByGeometry = alignByGeometryValue,
        };
        layout.Layout(characters, settings);
    }
}
