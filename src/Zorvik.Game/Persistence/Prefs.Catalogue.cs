using System.Globalization;
using System.Text.RegularExpressions;
using Zorvik.Engine.Mathematics;
using Zorvik.Meta;

namespace Zorvik.Persistence;

/// <summary>
/// The catalogue of looks and the shop: the chosen line colour, trail and point skin, the trail's colour fade,
/// the purchase counters, and the per-item keys of every catalogue item.
/// </summary>
public static partial class Prefs
{
    // Read and written directly by the menu, the shop and the achievements; no property.
    private static readonly IntPref customModKey = new("CustomMod", 0);
    private static readonly IntPref firstBuyKey = new("firstBuy", 0);
    private static readonly IntPref cntColorKey = new("cntColor", 0);
    private static readonly IntPref cntTrailKey = new("cntTrail", 0);
    private static readonly IntPref modCntKey = new("modCnt", 0);

    private static readonly FlagPref randomCustomKey = new("RandomCustom", false, FlagRule.NonZero);
    private static readonly IntPref grdCountKey = new("GrdCount", 0);
    private static readonly ColorPref lineColorKey = new("LineColor", "FFFFFFFF");
    private static readonly ColorPref trailColor0Key = new("TrailColor0", "FFFFFFFF");
    private static readonly ColorPref trailColor1Key = new("TrailColor1", "FFFFFF00");
    private static readonly ColorPref trailColor2Key = new("TrailColor2", "00000000");
    private static readonly ColorPref trailColor3Key = new("TrailColor3", "00000000");
    private static readonly ColorPref trailColor4Key = new("TrailColor4", "00000000");

    // A run looks the selection up in the catalogue holder, so a preset past its end would fail the run's start.
    private static readonly IntPref trailMaterialKey = new("TrailMaterial", 0, IntRange.Indices("trail", () => CustomManager.Trails.Count));
    private static readonly IntPref pointMaterialKey = new("PointMaterial", 0, IntRange.Indices("point skin", () => CustomManager.Points.Count));

    private static readonly FloatPref grdMove0Key = new("GrdMove0", 0f);
    private static readonly FloatPref grdMove1Key = new("GrdMove1", 1f);
    private static readonly FloatPref grdMove2Key = new("GrdMove2", 0.25f);
    private static readonly FloatPref grdMove3Key = new("GrdMove3", 0.5f);
    private static readonly FloatPref grdMove4Key = new("GrdMove4", 0.75f);
    private static readonly FloatPref grdObjTr0Key = new("GrdObjTr0", -340f);
    private static readonly FloatPref grdObjTr1Key = new("GrdObjTr1", 340f);
    private static readonly FloatPref grdObjTr2Key = new("GrdObjTr2", -170f);
    private static readonly FloatPref grdObjTr3Key = new("GrdObjTr3", 0f);
    private static readonly FloatPref grdObjTr4Key = new("GrdObjTr4", 170f);

    /// <summary>The customisation page's tab: 0 colours, 1 shapes.</summary>
    public static int CustomMod { get => customModKey.Value; set => customModKey.Value = value; }

    /// <summary>Play picks the look at random among the owned items.</summary>
    public static bool RandomCustom { get => randomCustomKey.Value; set => randomCustomKey.Value = value; }

    public static int GrdCount { get => grdCountKey.Value; set => grdCountKey.Value = value; }

    public static Color LineColor { get => lineColorKey.Value; set => lineColorKey.Value = value; }

    public static Color TrailColor0 { get => trailColor0Key.Value; set => trailColor0Key.Value = value; }

    public static Color TrailColor1 { get => trailColor1Key.Value; set => trailColor1Key.Value = value; }

    public static Color TrailColor2 { get => trailColor2Key.Value; set => trailColor2Key.Value = value; }

    public static Color TrailColor3 { get => trailColor3Key.Value; set => trailColor3Key.Value = value; }

    public static Color TrailColor4 { get => trailColor4Key.Value; set => trailColor4Key.Value = value; }

    /// <summary>The selected trail's index in the catalogue.</summary>
    public static int TrailMaterial { get => trailMaterialKey.Value; set => trailMaterialKey.Value = value; }

    /// <summary>The selected point skin's index in the catalogue.</summary>
    public static int PointMaterial { get => pointMaterialKey.Value; set => pointMaterialKey.Value = value; }

    public static float GrdMove0 { get => grdMove0Key.Value; set => grdMove0Key.Value = value; }

    public static float GrdMove1 { get => grdMove1Key.Value; set => grdMove1Key.Value = value; }

    public static float GrdMove2 { get => grdMove2Key.Value; set => grdMove2Key.Value = value; }

    public static float GrdMove3 { get => grdMove3Key.Value; set => grdMove3Key.Value = value; }

    public static float GrdMove4 { get => grdMove4Key.Value; set => grdMove4Key.Value = value; }

    public static float GrdObjTr0 { get => grdObjTr0Key.Value; set => grdObjTr0Key.Value = value; }

    public static float GrdObjTr1 { get => grdObjTr1Key.Value; set => grdObjTr1Key.Value = value; }

    public static float GrdObjTr2 { get => grdObjTr2Key.Value; set => grdObjTr2Key.Value = value; }

    public static float GrdObjTr3 { get => grdObjTr3Key.Value; set => grdObjTr3Key.Value = value; }

    public static float GrdObjTr4 { get => grdObjTr4Key.Value; set => grdObjTr4Key.Value = value; }

    /// <summary>Item lock key of a catalogue item ("ColorCustom12"): true while the item is not owned.</summary>
    public static bool GetCustom(string custom, int index) => FlagPref.Read(CustomKey(custom, index), true, FlagRule.ExactlyOne);

    public static void SetCustom(string custom, int index, bool value) => FlagPref.Write(CustomKey(custom, index), value);

    /// <summary>First-reach marker of a catalogue item ("Trail3Locked"): true until the catalogue once showed it reachable.</summary>
    public static bool IsCustomLocked(string custom, int index) => FlagPref.Read(LockedKey(custom, index), true, FlagRule.NonZero);

    public static void SetCustomLocked(string custom, int index, bool value) => FlagPref.Write(LockedKey(custom, index), value);

    /// <summary>Whether the key is an item lock key or a first-reach marker: keys of every catalogue item, with no property.</summary>
    public static bool IsItemKey(string key) => ItemKeyPattern().IsMatch(key);

    [GeneratedRegex($"^({CustomKinds.Color}|{CustomKinds.Trail}|{CustomKinds.Point})(Custom[0-9]+|[0-9]+Locked)$", RegexOptions.CultureInvariant)]
    private static partial Regex ItemKeyPattern();

    private static string CustomKey(string custom, int index) => string.Create(CultureInfo.InvariantCulture, $"{custom}Custom{index}");

    private static string LockedKey(string custom, int index) => string.Create(CultureInfo.InvariantCulture, $"{custom}{index}Locked");
}
