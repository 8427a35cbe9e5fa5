using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the credits page, hidden: who made the game, the fonts and the libraries it ships with their licences,
/// and where its sounds come from. Headings and sentences are in the player's language; names and licence titles
/// stay as their owners write them.
/// </summary>
public static class CreditsWindowBuilder
{
    public const string WindowName = "Credits Window";
    public const string CloseName = "Credits Close";

    /// <summary>The fonts, as their licence file names them.</summary>
    public static readonly IReadOnlyList<string> Fonts =
    [
        "Noto Sans, Noto Sans CJK JP, Noto Sans CJK KR",
        "© 2015 Google LLC · © 2014-2021 Adobe",
        "SIL Open Font License 1.1",
    ];

    /// <summary>Every library the game ships, with its licence (as SPDX names it) and owner.</summary>
    public static readonly IReadOnlyList<string> Libraries =
    [
        ".NET — MIT — © .NET Foundation and Contributors",
        "raylib — zlib — © Ramon Santamaria",
        "    with GLFW (zlib), miniaudio (MIT-0), stb (MIT)",
        "Raylib-cs — zlib — © raylib-cs contributors",
        "Microsoft.Data.Sqlite — MIT — © Microsoft Corporation",
        "Microsoft.Extensions.Logging — MIT — © Microsoft Corporation",
        "System.CommandLine — MIT — © Microsoft Corporation",
        "SQLitePCLRaw — Apache-2.0 — © SourceGear, LLC",
        "SQLite — Public Domain — D. Richard Hipp",
        "CsvHelper — MS-PL or Apache-2.0 — © Josh Close",
    ];

    public static readonly Vector2 TitlePosition = new(0f, 800f);
    public const float Top = 660f;
    public const float Width = 940f;
    public const int HeadingFontSize = 40;
    public const int LineFontSize = 28;
    public const float LineHeight = 40f;

    /// <summary>Room between one section and the next heading.</summary>
    public const float SectionGap = 34f;

    public static readonly Vector2 ThanksPosition = new(0f, -690f);
    public static readonly Vector2 ClosePosition = new(0f, -820f);

    /// <summary>Headings in the gold of rewards, so the sections read at a glance.</summary>
    public static readonly Color HeadingColor = new(1f, 0.82f, 0.1f, 1f);

    public static GameObject Build(Transform page, OptionTexts texts, Action close)
    {
        RectTransform window = PlayPanels.Backdrop(page, WindowName);
        OptionsPageBuilder.Caption(texts, window, "Title", TitlePosition, new Vector2(Screen.width, OptionsPageBuilder.TitleFontSize * 1.4f), OptionsPageBuilder.TitleFontSize, Color.white, UIRow.CreditsTitle);

        float y = Top;
        Line(texts, window, ref y, UIRow.CreditsMadeBy, HeadingFontSize, Color.white);
        y -= SectionGap;
        Section(texts, window, ref y, UIRow.CreditsFonts, Fonts);
        Section(texts, window, ref y, UIRow.CreditsLibraries, Libraries);
        Line(texts, window, ref y, UIRow.CreditsMusic, HeadingFontSize, HeadingColor);
        Text sounds = OptionsPageBuilder.Caption(texts, window, "Sounds", new Vector2(0f, y - LineHeight), new Vector2(Width, LineHeight * 2f), LineFontSize, Color.white, UIRow.CreditsSounds);
        sounds.alignment = TextAnchor.UpperLeft;

        OptionsPageBuilder.Caption(texts, window, "Thanks", ThanksPosition, new Vector2(Width, HeadingFontSize * 1.4f), HeadingFontSize, PlayPanels.SoftWhite, UIRow.CreditsThanks);
        OptionsPageBuilder.TextButton(texts, window, CloseName, ClosePosition, UIRow.Close, close);
        window.gameObject.SetActive(false);
        return window.gameObject;
    }

    /// <summary>A heading in the player's language over lines in the Latin font.</summary>
    private static void Section(OptionTexts texts, Transform window, ref float y, int heading, IReadOnlyList<string> lines)
    {
        Line(texts, window, ref y, heading, HeadingFontSize, HeadingColor);
        foreach (string line in lines)
        {
            Text text = PlayPanels.Paragraph(window, line, new Vector2(0f, y - LineHeight * 0.5f), new Vector2(Width, LineHeight), LineFontSize, Color.white, line);
            text.alignment = TextAnchor.MiddleLeft;
            text.font = SceneFonts.latin;
            y -= LineHeight;
        }

        y -= SectionGap;
    }

    /// <summary>One line of a table row, left-aligned under the previous one.</summary>
    private static void Line(OptionTexts texts, Transform window, ref float y, int row, int fontSize, Color color)
    {
        float height = fontSize * 1.4f;
        Text line = OptionsPageBuilder.Caption(texts, window, TextTables.ui.Row(row).TextCode, new Vector2(0f, y - height * 0.5f), new Vector2(Width, height), fontSize, color, row);
        line.alignment = TextAnchor.MiddleLeft;
        y -= height;
    }
}
