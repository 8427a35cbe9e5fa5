/*
 * Checks the shipped shop catalogue against the looks, mission texts and field colours it must
 * fit, then feeds small hand-written tables to the same reader. The catalogue tests walk the rows
 * by kind or all together and name the offending item in the failure message. The colour test
 * rests on the private helpers at the end, which turn a colour into a luminance and two luminances
 * into a contrast ratio. The reader tests join a header, a valid free row and the row under test,
 * so the expected line numbers follow from that order.
 */
using System.Globalization;
using Zorvik.Engine.Mathematics;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes;

namespace Zorvik.Tests.Meta;

/// <summary>The shipped catalogue and its looks, and the rows the table reader refuses.</summary>
public sealed class ShopTableTests
{
    private const string Header = "ItemCode,Kind,Price,ColorHexCode,TargetVariable,TargetValue,Material,MissionDescnNum\n";
    private const string FreeColor = "Color_00,Color,0,FFFFFFFF,HighScore,0,White,12\n";

    private static readonly int[] Keys =
        [Languages.Korean, Languages.English, Languages.German, Languages.French, Languages.Japanese, Languages.Russian, Languages.Chinese];

    /// <summary>Lines must stand out from the field the way graphics must: a contrast of 3 : 1 at least.</summary>
    private const double MinimumContrast = 3.0;

    [Fact]
    public void TheShippedCatalogueHas63Colours15TrailsAnd20SkinsEachWithItsLookAndFirstItemFree()
    {
        Shop_DataTable table = Shop_DataTable.shipped;

        Assert.Equal(63, table.OfKind(CustomKinds.Color).Count());
        // Looks are found by item index, so each look list must be as long as its kind has rows; a
        // shorter one would leave the last items without a look.
        Assert.Equal(CustomLooks.TrailMaterials.Count, table.OfKind(CustomKinds.Trail).Count());
        Assert.Equal(CustomLooks.TrailPictures.Count, table.OfKind(CustomKinds.Trail).Count());
        Assert.Equal(CustomLooks.PointSkins.Count, table.OfKind(CustomKinds.Point).Count());
        Assert.Equal((15, 20), (CustomLooks.TrailMaterials.Count, CustomLooks.PointSkins.Count));
        Assert.All(Shop_DataTable.Kinds, kind => Assert.Equal(0, table.OfKind(kind).First().Price));
        Assert.Equal(CustomLooks.PointSkins.Count, CustomLooks.PointSkins.Select(s => s.name).Distinct().Count());
        Assert.Equal(CustomLooks.TrailMaterials.Count, CustomLooks.TrailMaterials.Select(m => m.name).Distinct().Count());
    }

    [Fact]
    public void EveryConditionIsAProgressValueWithItsTextInEveryLanguage()
    {
        List<MissionText_Sheet.Param> texts = TextTables.missionTexts.sheets[0].list;
        foreach (Shop_DataTable.Param item in Shop_DataTable.shipped.sheets[0].list)
        {
            Assert.True(CustomInitializer.IsProgressValue(item.TargetVariable), $"{item.ItemCode}: {item.TargetVariable}");
            // The index must fall inside the text list, and the entries below 12 are not accepted
            // as conditions.
            Assert.InRange(item.MissionDescnNum, 12, texts.Count - 1);
            foreach (int key in Keys)
            {
                // The first argument stands for the player's progress and the second for the goal.
                // With a goal of 50 the text must contain both "12345" and "/50", so a translation
                // that drops a placeholder, or groups the digits as "12,345", fails.
                string shown = string.Format(CultureInfo.InvariantCulture, Languages.Text(texts[item.MissionDescnNum], key)!, 12345, item.TargetValue);
                Assert.True(shown.Contains("12345", StringComparison.Ordinal) && shown.Contains($"/{item.TargetValue}", StringComparison.Ordinal), $"{item.ItemCode}, language {key}: {shown}");
            }
        }
    }

    [Fact]
    public void PricesRiseThroughTheCatalogueAndAFirstShortRunOpensACheapItemOfEachKind()
    {
        foreach (string kind in Shop_DataTable.Kinds)
        {
            int[] prices = [.. Shop_DataTable.shipped.OfKind(kind).Select(p => p.Price)];
            // Zip with Skip(1) pairs each price with the next: 0, 100, 250 gives (0, 100) and
            // (100, 250). The comparison is strict, so two equal prices in a row fail.
            Assert.True(prices.Zip(prices.Skip(1)).All(pair => pair.First < pair.Second), $"{kind}: {string.Join(",", prices)}");
            // The first item is skipped because it is free and would say nothing about what a
            // short run can buy.
            Assert.Contains(Shop_DataTable.shipped.OfKind(kind).Skip(1), p => p.TargetVariable == "HighScore" && p.TargetValue <= 5 && p.Price <= 300);
        }
    }

    [Fact]
    public void EveryColourStandsOutOnTheDarkFieldAndOnFeversInvertedField()
    {
        // The field's gradient takes any hue at the background's saturation 0.6 and value 0.25; fever inverts the picture.
        Color[] fields = [.. Enumerable.Range(0, 72).Select(h => Color.HSVToRGB(h / 72f, 0.6f, 0.25f)), BackgroundImage.DefaultTop, BackgroundImage.DefaultBottom, MainCamera.Background];
        foreach (Shop_DataTable.Param item in Shop_DataTable.shipped.OfKind(CustomKinds.Color))
        {
            Color line = item.ColorHexCode.ToColor();
            foreach (Color field in fields)
            {
                Assert.True(Contrast(line, field) >= MinimumContrast, $"{item.ItemCode} {item.ColorHexCode} on {field.ToHex()}: {Contrast(line, field):F2}");
                // Inversion does not keep a contrast ratio, because luminance is not linear in the
                // channel values, so the inverted pair needs its own check. White on (0.25, 0.1,
                // 0.1) gives about 15.3, and inverted about 15.6.
                Assert.True(Contrast(Inverted(line), Inverted(field)) >= MinimumContrast, $"{item.ItemCode} inverted on {field.ToHex()}");
            }
        }
    }

    [Fact]
    public void AnItemCodeCarriesItsIndexAndTheRowIsReadAsWritten()
    {
        Shop_DataTable table = Shop_DataTable.Read(new StringReader(Header + FreeColor + "Color_01,Color,150,FF8C8CFF,DecimalHighScore,50,Red,13\n"), "S.csv");

        Shop_DataTable.Param row = table.sheets[0].list[1];
        // The index comes from the code's digits, so "Color_01" gives 1, the row's place within
        // its kind.
        Assert.Equal((1, "Color", 150, "FF8C8CFF", "DecimalHighScore", 50, 13), (row.ItemCode.ToInt32(), row.Kind, row.Price, row.ColorHexCode, row.TargetVariable, row.TargetValue, row.MissionDescnNum));
    }

    /// <summary>
    /// Each case breaks one rule: a known kind, codes without gaps, a free first item, a
    /// whole-number price, eight upper-case hex digits and a goal that is not negative. The last
    /// row has seven fields instead of eight, which belongs to no single column, so its column is
    /// null.
    /// </summary>
    [Theory]
    [InlineData(FreeColor + "Color_01,Colour,150,FF8C8CFF,HighScore,0,Red,12\n", 3, "Kind")]
    [InlineData(FreeColor + "Color_02,Color,150,FF8C8CFF,HighScore,0,Red,12\n", 3, "ItemCode")] // item 1 missing: the looks are found by index
    [InlineData("Color_00,Color,10,FFFFFFFF,HighScore,0,White,12\n", 2, "Price")]
    [InlineData(FreeColor + "Color_01,Color,cheap,FF8C8CFF,HighScore,0,Red,12\n", 3, "Price")]
    [InlineData(FreeColor + "Color_01,Color,150,ff8c8cff,HighScore,0,Red,12\n", 3, "ColorHexCode")]
    [InlineData(FreeColor + "Color_01,Color,150,FF8C8C,HighScore,0,Red,12\n", 3, "ColorHexCode")]
    [InlineData(FreeColor + "Color_01,Color,150,FF8C8CFF,HighScore,-1,Red,12\n", 3, "TargetValue")]
    [InlineData(FreeColor + "Color_01,Color,150,FF8C8CFF,HighScore,0,Red\n", 3, null)]
    public void ARowTheCatalogueCannotUseIsRejectedAtItsLineAndColumn(string rows, int line, string? column)
    {
        var e = Assert.Throws<TextTableException>(() => Shop_DataTable.Read(new StringReader(Header + rows), "S.csv"));

        Assert.Equal(("S.csv", line, column), (e.FileName, e.Line, e.Column));
    }

    private static Color Inverted(Color c) => new(1f - c.r, 1f - c.g, 1f - c.b);

    /// <summary>
    /// The order of the arguments does not matter, as the lighter colour is always on top. The
    /// result runs from 1 for equal luminances to 1.05 / 0.05 = 21 for white and black; the added
    /// 0.05 keeps the divisor above zero.
    /// </summary>
    private static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white gives 1 and black 0. Alpha plays no part.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.r) + 0.7152 * Linear(c.g) + 0.0722 * Linear(c.b);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, with a straight line near black and a power
    /// above it: 0.5 becomes about 0.214.
    /// </summary>
    private static double Linear(float x) => x <= 0.03928 ? x / 12.92 : Math.Pow((x + 0.055) / 1.055, 2.4);
}
