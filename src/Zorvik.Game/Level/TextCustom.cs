using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>
/// The label for numbers and headings: bold (or bold italic), condensed horizontally, and always showing the digit
/// zero as the letter O. Reading <see cref="Text"/> back turns every O into 0 again.
/// </summary>
public sealed class TextCustom : Behaviour
{
    public enum TextType
    {
        Number = 0,
        String = 1,
    }

    /// <summary>Horizontal condensing of numbers and of words.</summary>
    public const float NumberCondense = 0.75f;

    public const float StringCondense = 0.86f;

    public FontFace? font;
    public TextType textType;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public int fontSize = 100;

    /// <summary>Overall scale factor of the label.</summary>
    public float sizeMultiplier = 1f;

    /// <summary>Bold italic when set, else bold.</summary>
    public bool isItalic;

    /// <summary>The engine's text element; the one on this object when not set.</summary>
    public Text? textUI;

    /// <summary>The characters shown, zeros already turned into O; reused, so a changing number makes no strings.</summary>
    private char[] shown = [];
    private int shownCount;
    private Color color = Color.black;

    /// <summary>Set turns every "0" into "O" before storing and showing; get turns every "O" back into "0".</summary>
    public string Text
    {
        get => new string(shown, 0, shownCount).Replace('O', '0');
        set => SetCharacters(value);
    }

    /// <summary>Sets the text from characters, as <see cref="Text"/> does, without making a string.</summary>
    public void SetCharacters(ReadOnlySpan<char> value)
    {
        if (shown.Length < value.Length)
        {
            shown = new char[Math.Max(value.Length, 2 * shown.Length)];
        }

        value.CopyTo(shown);
        shown.AsSpan(0, value.Length).Replace('0', 'O');
        shownCount = value.Length;
        textUI?.SetCharacters(shown.AsSpan(0, shownCount));
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            if (textUI is not null)
            {
                textUI.color = value;
            }
        }
    }

    protected override void Awake() => textUI ??= gameObject.GetComponent<Text>();

    protected override void Start()
    {
        Vector3 scale = transform.localScale;
        scale.X = textType == TextType.Number ? NumberCondense : StringCondense;
        transform.localScale = scale * sizeMultiplier;

        textUI?.SetCharacters(shown.AsSpan(0, shownCount));
        if (textUI is null)
        {
            return;
        }

        textUI.font = font;
        textUI.fontStyle = isItalic ? FontStyle.BoldAndItalic : FontStyle.Bold;
        textUI.fontSize = fontSize;
        textUI.alignment = alignment;
        textUI.alignByGeometry = true;
        textUI.horizontalOverflow = HorizontalWrapMode.Overflow;
        textUI.verticalOverflow = VerticalWrapMode.Overflow;
        textUI.color = color;
    }
}
