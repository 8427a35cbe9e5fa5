using Zorvik.Engine.Core;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the menu tip: a rectangle anchored on the right edge of its parent at height <c>y</c>, holding the tip's
/// centred text, which wraps at the widest tip line. The tip moves the rectangle so the text ends near the edge.
/// </summary>
public static class TipBuilder
{
    public const string TipName = "Tip";
    public const int FontSize = 34;

    /// <summary>Three lines of the tip: every shipped tip fits in three at the tip's width.</summary>
    public const float Height = 160f;

    public static TipText Build(Transform parent, MainTip_Sheet table, float y)
    {
        RectTransform rect = RectTransform.CreateCentred(parent, TipName, new Vector2(-TipText.MaxWidth * 0.5f - TipText.EndGap, y), new Vector2(TipText.MaxWidth, Height));
        rect.anchorMin = rect.anchorMax = new Vector2(1f, 0.5f);
        TipText tip = rect.gameObject.AddComponent<TipText>();
        tip.tipSt = table;
        tip.tipRect = rect;
        tip.tipT = WindowParts.Paragraph(rect, "Tip Text", Vector2.Zero, new Vector2(TipText.MaxWidth, Height), FontSize, PlayPanels.SoftWhite, "");
        tip.tipT.fontStyle = FontStyle.Italic;
        return tip;
    }

    /// <summary>A language applied in <paramref name="window"/> gives the tip a fresh look in the new language.</summary>
    public static void FollowLanguage(TipText tip, LangaugeWindow window) => window.tT = tip;
}
