using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>A condensed bold label for numbers and headings that shows the digit zero as the letter O.</summary>
public sealed class TextCustom : Behaviour
{
    public enum TextType
    {
        Number = 0,
        String = 1,
    }

    public FontFace? font;
    public TextType textType;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public int fontSize = 100;
    public float sizeMultiplier = 1f;
    public bool isItalic;
    public Text? textUI;

    private string text = "";
    private Color color = Color.black;

    public string Text
    {
        get => text.Replace('O', '0');
        set => text = value.Replace('0', 'O');
    }

    public Color Color
    {
        get => color;
        set => color = value;
    }
}
