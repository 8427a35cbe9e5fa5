using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Main.Previews;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the effect list, hidden: a window over the options page with a scrolling row per switchable effect (its
/// name, its switch and the button that opens its preview) and the previews' contents in the popup container.
/// </summary>
public static class EffectListWindowBuilder
{
    public const string WindowName = "Effect List Window";
    public const string CloseName = "Effect List Close";
    public const string ListName = "Effect List";

    /// <summary>A row's parts are named after its preview member: "PointThornPreview_Switch", "PointThornPreview_See"; without spaces, so scripts can tap them.</summary>
    public const string SwitchSuffix = "_Switch";

    public const string SeeSuffix = "_See";

    public static readonly Vector2 TitlePosition = new(0f, 800f);
    public const int TitleFontSize = 72;

    /// <summary>The list fills the window between the title and the close button.</summary>
    public static readonly Vector2 ListPosition = new(0f, -20f);

    public static readonly Vector2 ListSize = new(ServiceScreenParts.ListWidth, 1380f);

    public static readonly Vector2 ClosePosition = new(0f, -820f);

    /// <summary>A row: a thumb's height, the name on the left, the two round buttons on the right.</summary>
    public const float RowHeight = 124f;

    public const float NameLeft = 30f;
    public const float NameWidth = 590f;
    public const int NameFontSize = 42;
    public const float ButtonSize = 100f;
    public const float SwitchX = 250f;
    public const float SeeX = 385f;

    /// <summary>The window and its rows; the previews' contents go in <paramref name="popup"/>'s frame.</summary>
    public static EffectList Build(Transform page, OptionTexts texts, GameObject optionObj, GameObject? navigation, Popup popup)
    {
        RectTransform window = PlayPanels.Backdrop(page, WindowName);
        EffectList list = window.gameObject.AddComponent<EffectList>();
        list.optionObj = optionObj;
        list.neviUI = navigation;
        list.popup = popup;
        OptionsPageBuilder.Caption(texts, window, "Title", TitlePosition, new Vector2(Canvas.size.X, TitleFontSize * 1.5f), TitleFontSize, Color.white, UIRow.EffectListTitle);
        RectTransform rows = ServiceScreenParts.List(window, ListName, ListPosition, ListSize, out ScrollRect scroll);
        list.scroll = scroll;
        Sprite plate = ServiceScreenParts.RowShape("Effect Row", RowHeight);
        foreach (EffectPreview entry in EffectPreviewTable.entries)
        {
            list.rows.Add(Row(texts, rows, plate, list, entry, popup.frame));
        }

        OptionsPageBuilder.TextButton(texts, window, CloseName, ClosePosition, UIRow.Close, list.CloseList);
        window.gameObject.SetActive(false);
        return list;
    }

    private static EffectList.Row Row(OptionTexts texts, RectTransform rows, Sprite plate, EffectList list, EffectPreview entry, RectTransform frame)
    {
        int index = list.rows.Count;
        Image row = ServiceScreenParts.Row(rows, entry.member + " Row", RowHeight, plate);
        float left = -ServiceScreenParts.ListWidth * 0.5f;
        Text name = OptionsPageBuilder.Caption(texts, row.transform, "Name", new Vector2(left + NameLeft + NameWidth * 0.5f, 0f), new Vector2(NameWidth, RowHeight), NameFontSize, Color.white, entry.nameRow);
        name.alignment = TextAnchor.MiddleLeft;

        (Button switchButton, Image icon) = OptionsPageBuilder.IconButton(row.transform, entry.member + SwitchSuffix, new Vector2(SwitchX, 0f), ButtonSize, OptionIcons.effect[1]);
        switchButton.onClick.AddListener(() => list.Toggle(index));
        OptionsPageBuilder.IconButton(row.transform, entry.member + SeeSuffix, new Vector2(SeeX, 0f), ButtonSize, OptionIcons.preview).button.onClick.AddListener(() => list.See(index));

        return new EffectList.Row
        {
            isOn = entry.isOn,
            setOn = entry.setOn,
            buildPreview = () => Preview(texts, entry, frame),
            button = new Options.Button
            {
                image = switchButton.GetComponent<Image>()!,
                icon = icon,
                onIcon = OptionIcons.effect[1],
                offIcon = OptionIcons.effect[0],
                onColor = OptionsPageBuilder.SwitchOnFill,
                offColor = OptionsPageBuilder.SwitchOffFill,
            },
        };
    }

    /// <summary>The entry's preview content under the popup's frame, its card titled with the effect's name.</summary>
    private static GameObject Preview(OptionTexts texts, EffectPreview entry, RectTransform frame)
    {
        GameObject content = entry.build(frame).gameObject;
        Transform card = content.transform.Find(PreviewContent.CardName)!;
        OptionsPageBuilder.Caption(texts, card, "Title", PreviewSettings.TitlePosition, PreviewSettings.TitleSize, PreviewSettings.TitleFontSize, Color.white, entry.nameRow);
        return content;
    }
}
