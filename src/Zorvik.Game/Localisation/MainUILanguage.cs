using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Localisation;

/// <summary>
/// Fills the menu's texts and their fonts in the current language, from the interface table. The menu's builders
/// put each text element at its index in <see cref="mainUIText"/>; an index the menu does not show stays null.
/// Elements 13 and 14 are always in font 2. A key that names no language fills nothing and sets no font.
/// <code>
/// | Element | Row | TextCode | English | Where it sits |
/// |---|---|---|---|---|
/// | 0 | 4 / 5 | CustomColorTab / CustomShapeTab | Colours / Shapes | customisation page: tab title (5 on the Shapes tab) |
/// | 1 | 18 | PlayBestLabel | BEST | play page: label of the best score |
/// | 2 | 20 | MissionTitle | MISSION | play page: mission panel title |
/// | 3 | 21 | MissionClaim | Claim reward | play page: mission reward button |
/// | 4 | 22 | CustomLineColor | Line colour | customisation page: line-colour section |
/// | 5 | 23 | CustomTrail | Trail | customisation page: trail section |
/// | 6 | 24 | CustomPointSkin | Point skin | customisation page: point-skin section |
/// | 7 | 25 | CustomBalance | Your points | customisation page: label of the point balance |
/// | 8 | 28 | LanguageName | English | options page: the current language's name on the language button |
/// | 9 | 29 | OptionLanguage | Language | options page: language label |
/// | 10 | 3 | PlayStart | START | play page: start control |
/// | 11 | 28 | LanguageName | English | language window: preview (the picked language's name in its own font) |
/// | 12 | 19 | PlayLastLabel | LAST | play page: label of the last score |
/// | 13 | 34 | LanguageTitle | Language | language window: title (always font 2) |
/// | 14 | 35 | LanguageHint | Pick a language, then tap Apply | language window: hint under the title (always font 2) |
/// | 15 | 38 | OptionVibration | Vibration | options page: vibration control |
/// | 16 | 39 | OptionEffects | Effects | options page: effect-strength control |
/// | 17 | 40 | OptionSound | Sound effects | options page: sound-effects control |
/// | 18 | 41 | OptionMusic | Music | options page: music control |
/// | 19 | 42 | OptionGridSize | Grid size | options page: grid-size button |
/// | 20 | 43 | OptionHelp | How to play | options page: help button |
/// | 21 | 44 | DecimalUnlockHint | Classic best {0} / {1} / Score {1} in Classic to unlock Decimal | play page: Decimal lock hint, Decimal mode only ({0} Classic best, {1} 50) |
/// | 22 | 45 | OptionCredits | Credits | options page: credits button |
/// | 23 | 46 | OptionTutorial | Replay tutorial | options page: replay-tutorial button |
/// | 24 | 51 | Close | Close | options page: credits page's close button |
/// | 25 | 48 | OptionLinks | Follow us | options page: links heading (social page, music, store) |
/// | 26 | 49 | OptionContact | Contact us | options page: contact-mail button |
/// | 27 | 50 | LanguageApply | Apply | language window: Apply button |
/// | 28 | 51 | Close | Close | language window: Close button |
/// | 29 | 51 | Close | Close | help window: Close button |
/// | 30 | 51 | Close | Close | grid-size dialog: Close button |
/// | 31 | 36 | PlayTodayRank | Today's rank: {0} place | play page: today's rank line ({0} rank in the shown mode; row 60 while there is no rank) |
/// | 32 | 52 | LockTitle | LOCKED | play page: lock panel title |
/// | 33 | 53 | UnlockByVideo | Watch a video to unlock | play page: lock panel's video button |
/// | 34 | 28 | LanguageName | English | language window: the current language's name (kept while previewing) |
/// </code>
/// </summary>
public sealed class MainUILanguage : SceneSingleton<MainUILanguage>
{
    public const int ElementCount = 35;

    public const int TabElement = 0;
    public const int PreviewElement = 11;
    public const int DecimalHintElement = 21;
    public const int RankElement = 31;

    /// <summary>The elements shown in font 2 whatever the language: it carries every language's script.</summary>
    public static readonly IReadOnlyList<int> Font2Elements = [13, 14];

    /// <summary>The Classic best that opens the Decimal mode, shown in the Decimal hint.</summary>
    public const int DecimalUnlockScore = 50;

    /// <summary>The row each element shows, by element (element 0 on the colour tab).</summary>
    public static readonly IReadOnlyList<int> ElementRows =
    [
        UIRow.CustomColorTab, UIRow.PlayBestLabel, UIRow.MissionTitle, UIRow.MissionClaim, UIRow.CustomLineColor,
        UIRow.CustomTrail, UIRow.CustomPointSkin, UIRow.CustomBalance, UIRow.LanguageName, UIRow.OptionLanguage,
        UIRow.PlayStart, UIRow.LanguageName, UIRow.PlayLastLabel, UIRow.LanguageTitle, UIRow.LanguageHint,
        UIRow.OptionVibration, UIRow.OptionEffects, UIRow.OptionSound, UIRow.OptionMusic, UIRow.OptionGridSize,
        UIRow.OptionHelp, UIRow.DecimalUnlockHint, UIRow.OptionCredits, UIRow.OptionTutorial, UIRow.Close,
        UIRow.OptionLinks, UIRow.OptionContact, UIRow.LanguageApply, UIRow.Close, UIRow.Close,
        UIRow.Close, UIRow.PlayTodayRank, UIRow.LockTitle, UIRow.UnlockByVideo, UIRow.LanguageName,
    ];

    /// <summary>The interface table.</summary>
    public UIText_sheet mainSt = null!;

    public Text?[] mainUIText = new Text?[ElementCount];

    /// <summary>The customisation tab: 0 colours, 1 shapes.</summary>
    public int customMod;

    public int c_rank => Prefs.ClassicRank;

    public int d_rank => Prefs.DecimalRank;

    /// <summary>Re-fills fonts and texts in the current language.</summary>
    public void MainLanguage()
    {
        FontSet();
        foreach (int element in Font2Elements)
        {
            SetFont(element, 2);
        }

        switch (Prefs.LanguageKey)
        {
            case Languages.Korean: MainKR_Set(); break;
            case Languages.English: MainEN_Set(); break;
            case Languages.German: MainDE_Set(); break;
            case Languages.French: MainFR_Set(); break;
            case Languages.Japanese: MainJP_Set(); break;
            case Languages.Russian: MainRU_Set(); break;
            case Languages.Chinese: MainCN_Set(); break;
        }

        CustomModLanguage();
    }

    /// <summary>Every element in the current language's font.</summary>
    public void FontSet()
    {
        if (Languages.FontIndex(Prefs.LanguageKey) is int font)
        {
            for (int element = 0; element < mainUIText.Length; element++)
            {
                SetFont(element, font);
            }
        }
    }

    /// <summary>Titles the customisation page after the stored tab.</summary>
    public void CustomModLanguage()
    {
        customMod = Prefs.CustomMod;
        if (mainUIText[TabElement] is { } tab && Languages.Text(mainSt.Row(TabRow), Prefs.LanguageKey) is { } title)
        {
            tab.text = title;
        }
    }

    public void MainKR_Set() => Fill(Languages.Korean);

    public void MainEN_Set() => Fill(Languages.English);

    public void MainDE_Set() => Fill(Languages.German);

    public void MainFR_Set() => Fill(Languages.French);

    public void MainJP_Set() => Fill(Languages.Japanese);

    public void MainRU_Set() => Fill(Languages.Russian);

    public void MainCN_Set() => Fill(Languages.Chinese);

    public void KR_Example() => Example(Languages.Korean);

    public void EN_Example() => Example(Languages.English);

    public void DE_Example() => Example(Languages.German);

    public void FR_Example() => Example(Languages.French);

    public void JP_Example() => Example(Languages.Japanese);

    public void RU_Example() => Example(Languages.Russian);

    public void CN_Example() => Example(Languages.Chinese);

    protected override void Start()
    {
        customMod = Prefs.CustomMod;
        MainLanguage();
        Prefs.RankChanged += MainLanguage;
    }

    protected override void OnDestroyInstance() => Prefs.RankChanged -= MainLanguage;

    private int TabRow => customMod == (int)CustomMod.Shape ? UIRow.CustomShapeTab : UIRow.CustomColorTab;

    /// <summary>Every element from its row in the language <paramref name="key"/>; the Decimal hint only in Decimal mode.</summary>
    private void Fill(int key)
    {
        for (int element = 0; element < mainUIText.Length; element++)
        {
            if (mainUIText[element] is not { } text)
            {
                continue;
            }

            switch (element)
            {
                case TabElement:
                    text.text = Text(TabRow, key);
                    break;
                case DecimalHintElement:
                    if (Prefs.GameMode == Mode.Decimal)
                    {
                        text.text = Format(Text(UIRow.DecimalUnlockHint, key), Prefs.HighScore, DecimalUnlockScore);
                    }

                    break;
                case RankElement:
                    text.text = RankLine(key);
                    break;
                default:
                    text.text = Text(ElementRows[element], key);
                    break;
            }
        }
    }

    /// <summary>Today's rank in the shown mode; a rank of 0 means the leaderboard has none for the player yet.</summary>
    private string RankLine(int key)
    {
        int rank = Prefs.GameMode == Mode.Decimal ? d_rank : c_rank;
        return rank > 0 ? Format(Text(UIRow.PlayTodayRank, key), rank) : Text(UIRow.PlayNoRank, key);
    }

    /// <summary>Shows the language's own name in its own font in the preview element.</summary>
    private void Example(int key)
    {
        if (mainUIText[PreviewElement] is { } preview)
        {
            preview.text = Text(UIRow.LanguageName, key);
            preview.font = LanguageManager.MyInstance.Fonts[Languages.FontIndex(key)!.Value];
        }
    }

    private void SetFont(int element, int font)
    {
        if (mainUIText[element] is { } text)
        {
            text.font = LanguageManager.MyInstance.Fonts[font];
        }
    }

    private string Text(int row, int key) => Languages.Text(mainSt.Row(row), key)!;

    private static string Format(string format, params object[] values) => string.Format(CultureInfo.InvariantCulture, format, values);
}
