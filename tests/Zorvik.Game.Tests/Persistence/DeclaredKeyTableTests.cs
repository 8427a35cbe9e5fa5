/*
 * Checks the declared preference keys against a literal table, one row per key, so a changed
 * default, order, binding or cloud-save rule shows up as a differing line. The constructor puts an
 * in-memory store behind the static preference classes. BindingsByKey then drives the writable
 * static properties of Prefs one at a time and notes what each does to that store and to the
 * save-request counter. The first test joins those findings with the key objects themselves, the
 * second compares the table with a snapshot of an empty store, and the third uses reflection to
 * compare the key fields with the declared list.
 */
using System.Reflection;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Persistence;

namespace Zorvik.Tests.Persistence;

/// <summary>
/// Pins the whole key table as a player's store and the run report see it: every declared key in listing order, with its
/// kind, stored default, the property bound to it, the rule its flag reads by and whether a write asks for a cloud save.
/// Everything but the key, kind and default is observed by writing through the property, not read off the table.
/// </summary>
public sealed class DeclaredKeyTableTests
{
    /// <summary>
    /// Kept in a field so the tests can look at the raw entries behind the static API. xUnit builds
    /// a new instance of the class for each test, so each one starts with an empty store.
    /// </summary>
    private readonly MemoryPreferenceStore store = new();

    /// <summary>
    /// The runtime itself is not kept: creating it is what puts the store behind PlayerPrefs and
    /// Prefs. Without this step the property writes would not show up in store.Entries.
    /// </summary>
    public DeclaredKeyTableTests() => _ = new EngineRuntime(new EngineOptions { preferences = store });

    /// <summary>
    /// Builds one text row per declared key and compares the rows by position, so moving a key
    /// fails just as changing one does.
    /// </summary>
    [Fact]
    public void The_declared_keys_their_kinds_defaults_properties_flag_rules_and_cloud_saves_stay_as_they_were()
    {
        // Taken before the rows are built because it wipes and rewrites the store many times. The
        // rows below need just the resulting dictionary and the key objects, not the state it
        // leaves in the store.
        Dictionary<string, string> bindings = BindingsByKey();

        // A row reads like "Point | integer | Int 1000 | Point: Int32 | - | cloud". The last three
        // columns come from the bindings as one string; a key that no property writes, such as
        // Help_window, gets "- | - | local" instead.
        string[] actual = [.. Prefs.Declared.Select(key =>
            $"{key.Key} | {KindOf(key)} | {key.Default.Kind} {key.Default} | {bindings.GetValueOrDefault(key.Key, "- | - | local")}")];

        // A raw string takes its line breaks from the source file, so this split relies on LF
        // endings. With CRLF, the rows before the last would keep a trailing carriage return and
        // not match.
        string[] expected = Table.Split('\n');
        // Has to be checked separately, because Zip stops at the shorter sequence and would pass
        // over rows missing from, or added to, the end.
        Assert.Equal(expected.Length, actual.Length);
        // Assert.All goes through the remaining pairs after a failure, so one run reports the
        // differing rows together.
        Assert.All(expected.Zip(actual), pair => Assert.Equal(pair.First, pair.Second));
    }

    /// <summary>
    /// Nothing is written first, so the snapshot has to fill in the defaults itself and must not
    /// add keys beyond the declared ones.
    /// </summary>
    [Fact]
    public void A_fresh_store_lists_the_declared_keys_with_their_defaults_in_table_order()
    {
        // Columns 0 and 2 of a row are the key and its default, so "Point | integer | Int 1000 |
        // ..." shrinks to "Point | Int 1000", the same shape the snapshot entries are formatted
        // in.
        Assert.Equal(
            Table.Split('\n').Select(line => string.Join(" | ", line.Split(" | ")[0], line.Split(" | ")[2])),
            Prefs.Snapshot().Select(entry => $"{entry.Key} | {entry.Value.Kind} {entry.Value}"));
    }

    /// <summary>A key declared in an area but left out of the table would be missing from reports and typed presets.</summary>
    [Fact]
    public void Every_key_an_area_declares_is_in_the_table_exactly_once()
    {
        // Collects keys from the non-public static fields of Prefs, whether a field holds one key
        // or a sequence of them. Null and unrelated values fall to the last arm and add nothing. A
        // non-public static field holding the complete list would be gathered too, and the counts
        // below would then no longer agree.
        PrefKey[] inAreas =
        [
            .. typeof(Prefs).GetFields(BindingFlags.NonPublic | BindingFlags.Static).SelectMany(field => field.GetValue(null) switch
            {
                PrefKey key => [key],
                IEnumerable<PrefKey> keys => keys,
                _ => [],
            }),
        ];

        // Compares lengths before duplicates are dropped, since the sets below would hide a key
        // listed twice.
        Assert.Equal(inAreas.Length, Prefs.Declared.Count);
        // Sets are used because the order of reflected fields is not something to rely on; the
        // order of the table is pinned by the first test.
        Assert.Equal(inAreas.ToHashSet(), Prefs.Declared.ToHashSet());
        // Distinct names mean no entry repeats in the table. Together with the equal lengths and
        // equal sets, this gives exactly one table entry for each key found in the fields.
        Assert.Equal(Prefs.Declared.Count, Prefs.Declared.Select(key => key.Key).Distinct().Count());
    }

    /// <summary>"Name: Type | flag rule | cloud-saved" for each key a property writes.</summary>
    private Dictionary<string, string> BindingsByKey()
    {
        // Indexed by the stored key and not by the property name, because the two can differ:
        // BannerAd ends up under "bannerAd".
        var bindings = new Dictionary<string, string>();
        // The CanWrite filter leaves out get-only members, which have no write to observe.
        foreach (PropertyInfo property in typeof(Prefs).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.CanWrite))
        {
            // Emptying the store does two jobs: the getter below returns its default, and the one
            // entry found afterwards must come from this property.
            PlayerPrefs.DeleteAll();
            // The counter is static and keeps growing from property to property, so only the
            // difference around one write means anything.
            int requestsBefore = GoogleSaveManager.SaveRequests;
            // Writing back the value just read gives a valid value of the right type without
            // sample data for each property. It also requires setters to write when the value is
            // unchanged; one that skipped such writes would leave the store empty and fail below.
            property.SetValue(null, property.GetValue(null));
            // Read before the flag probe further down, so it reflects the property's own write
            // alone. It tells whether a save was asked for, not how many times.
            bool cloudSaved = GoogleSaveManager.SaveRequests != requestsBefore;
            // Finds the key name by looking at what was written. A property that writes no key, or
            // more than one, fails here.
            string key = Assert.Single(store.Entries.Keys);

            string rule = "-";
            // The rule column applies to Boolean properties; others keep "-".
            if (property.PropertyType == typeof(bool))
            {
                // The value 2 separates the two rules, where 0 and 1 read the same under both.
                // SfxOn reads 2 as false and is recorded as "exactly 1"; TutorialFinished reads it
                // as true and is recorded as "nonzero".
                PlayerPrefs.SetInt(key, 2);
                rule = (bool)property.GetValue(null)! ? "nonzero" : "exactly 1";
            }

            // Add throws on a key that is already present, so two properties sharing one key fail
            // here instead of one silently replacing the other.
            bindings.Add(key, $"{property.Name}: {property.PropertyType.Name} | {rule} | {(cloudSaved ? "cloud" : "local")}");
        }

        return bindings;
    }

    /// <summary>
    /// Arms are tried in order and a type pattern also accepts subclasses, so a key type derived
    /// from another one listed must stand above it. LevelPref&lt;&gt; is open and cannot be a
    /// pattern, hence the comparison of generic definitions. An unknown type yields its class name,
    /// which then appears in the failing row instead of an exception.
    /// </summary>
    private static string KindOf(PrefKey key) => key switch
    {
        FlagPref => "flag",
        ColorPref => "colour",
        ScorePref => "score",
        FloatPref => "float",
        IntPref => "integer",
        _ when key.GetType().IsGenericType && key.GetType().GetGenericTypeDefinition() == typeof(LevelPref<>) => "level",
        _ => key.GetType().Name,
    };

    /// <summary>
    /// Columns are key, kind, default, property with its type, flag rule and save target, split on
    /// " | ", so the separators must be kept exactly. Row order is the order of Prefs.Declared; a
    /// new key needs its row at the same position. The indentation up to the closing quotes is
    /// stripped and no line break follows the last row, so the split gives no empty entry. Enum
    /// properties such as GameMode are of kind "integer" because the kind describes the key, not
    /// the property.
    /// </summary>
    private const string Table = """
        Help_window | integer | Int 0 | - | - | local
        CustomMod | integer | Int 0 | CustomMod: Int32 | - | local
        like | integer | Int 0 | like: Int32 | - | local
        share | integer | Int 0 | share: Int32 | - | local
        firstBuy | integer | Int 0 | - | - | local
        cntColor | integer | Int 0 | - | - | local
        cntTrail | integer | Int 0 | - | - | local
        modCnt | integer | Int 0 | - | - | local
        Ach_cnt1 | integer | Int 0 | - | - | local
        Ach_cnt2 | integer | Int 0 | - | - | local
        Ach_cnt3 | integer | Int 0 | - | - | local
        Ach_cnt4 | integer | Int 0 | - | - | local
        Ach_cnt5 | integer | Int 0 | - | - | local
        Ach_cnt6 | integer | Int 0 | - | - | local
        Ach_cnt7 | integer | Int 0 | - | - | local
        Ach_cnt8 | integer | Int 0 | - | - | local
        Ach_cnt9 | integer | Int 0 | - | - | local
        Ach_cnt10 | integer | Int 0 | - | - | local
        Ach_cnt11 | integer | Int 0 | - | - | local
        Ach_cnt12 | integer | Int 0 | - | - | local
        Ach_cnt13 | integer | Int 0 | - | - | local
        Ach_cnt14 | integer | Int 0 | - | - | local
        Ach_cnt15 | integer | Int 0 | - | - | local
        Ach_cnt16 | integer | Int 0 | - | - | local
        Ach_cnt17 | integer | Int 0 | - | - | local
        Ach_cnt18 | integer | Int 0 | - | - | local
        Ach_cnt19 | integer | Int 0 | - | - | local
        Ach_cnt20 | integer | Int 0 | - | - | local
        Ach_cnt21 | integer | Int 0 | - | - | local
        Ach_cnt22 | integer | Int 0 | - | - | local
        Ach_cnt23 | integer | Int 0 | - | - | local
        Ach_cnt24 | integer | Int 0 | - | - | local
        Ach_cnt25 | integer | Int 0 | - | - | local
        GameMode | integer | Int 0 | GameMode: Mode | - | local
        SelectedGrid | integer | Int 1 | SelectedGrid: Grid | - | local
        LastGrid | integer | Int 0 | LastGrid: Grid | - | local
        LastDifficulty | integer | Int 0 | LastDifficulty: Difficulty | - | local
        LastDetailedDifficulty | integer | Int 0 | LastDetailedDifficulty: DetailedDifficulty | - | local
        BestGrid | integer | Int 1 | BestGrid: Grid | - | local
        GridSize | float | Float 1 | GridSize: Single | - | local
        CameraSize | float | Float 960 | CameraSize: Single | - | local
        LanguageKey | integer | Int 0 | LanguageKey: Int32 | - | local
        firstExcuteGame | flag | Int 1 | firstExcuteGame: Boolean | nonzero | local
        TutorialFinished | flag | Int 0 | TutorialFinished: Boolean | nonzero | local
        Grid2TutorialCount | integer | Int 0 | Grid2TutorialCount: Int32 | - | local
        Grid3TutorialCount | integer | Int 0 | Grid3TutorialCount: Int32 | - | local
        OppositeCount | integer | Int 0 | OppositeCount: Int32 | - | local
        HadDoneFever | flag | Int 0 | HadDoneFever: Boolean | nonzero | local
        OpenedReviewPopup | integer | Int 1 | OpenedReviewPopup: Int32 | - | local
        isHighScore | flag | Int 0 | isHighScore: Boolean | nonzero | local
        RandomCustom | flag | Int 0 | RandomCustom: Boolean | nonzero | local
        Point | integer | Int 1000 | Point: Int32 | - | cloud
        HighScore | integer | Int 0 | HighScore: Int32 | - | cloud
        LastScore | integer | Int 0 | LastScore: Int32 | - | local
        DecimalHighScore | score | Float 0 | DecimalHighScore: Single | - | cloud
        DecimalLastScore | score | Float 0 | DecimalLastScore: Single | - | local
        PlayCount | integer | Int 0 | PlayCount: Int32 | - | local
        LineCount | integer | Int 0 | LineCount: Int32 | - | local
        PointCount | integer | Int 0 | PointCount: Int32 | - | local
        classic_rank | integer | Int 0 | ClassicRank: Int32 | - | local
        decimal_rank | integer | Int 0 | DecimalRank: Int32 | - | local
        GrdCount | integer | Int 0 | GrdCount: Int32 | - | local
        LineColor | colour | String FFFFFFFF | LineColor: Color | - | local
        TrailColor0 | colour | String FFFFFFFF | TrailColor0: Color | - | local
        TrailColor1 | colour | String FFFFFF00 | TrailColor1: Color | - | local
        TrailColor2 | colour | String 00000000 | TrailColor2: Color | - | local
        TrailColor3 | colour | String 00000000 | TrailColor3: Color | - | local
        TrailColor4 | colour | String 00000000 | TrailColor4: Color | - | local
        TrailMaterial | integer | Int 0 | TrailMaterial: Int32 | - | local
        PointMaterial | integer | Int 0 | PointMaterial: Int32 | - | local
        GrdMove0 | float | Float 0 | GrdMove0: Single | - | local
        GrdMove1 | float | Float 1 | GrdMove1: Single | - | local
        GrdMove2 | float | Float 0.25 | GrdMove2: Single | - | local
        GrdMove3 | float | Float 0.5 | GrdMove3: Single | - | local
        GrdMove4 | float | Float 0.75 | GrdMove4: Single | - | local
        GrdObjTr0 | float | Float -340 | GrdObjTr0: Single | - | local
        GrdObjTr1 | float | Float 340 | GrdObjTr1: Single | - | local
        GrdObjTr2 | float | Float -170 | GrdObjTr2: Single | - | local
        GrdObjTr3 | float | Float 0 | GrdObjTr3: Single | - | local
        GrdObjTr4 | float | Float 170 | GrdObjTr4: Single | - | local
        isUnlockDecimal | flag | Int 0 | isUnlockDecimal: Boolean | nonzero | cloud
        isUnlockGrid4 | flag | Int 0 | isUnlockGrid4: Boolean | nonzero | cloud
        isUnlockGrid5 | flag | Int 0 | isUnlockGrid5: Boolean | nonzero | cloud
        bannerAd | flag | Int 1 | BannerAd: Boolean | nonzero | cloud
        SfxOn | flag | Int 1 | SfxOn: Boolean | exactly 1 | local
        SfxVolume | float | Float 0.5 | SfxVolume: Single | - | local
        MusicOn | flag | Int 1 | MusicOn: Boolean | exactly 1 | local
        MusicVolume | float | Float 0.5 | MusicVolume: Single | - | local
        Haptic | flag | Int 1 | Haptic: Boolean | exactly 1 | local
        HapticStrength | integer | Int 1 | HapticStrength: Int32 | - | local
        Vibration | flag | Int 1 | Vibration: Boolean | exactly 1 | local
        VibrationStrength | integer | Int 1 | VibrationStrength: Int32 | - | local
        Effect | flag | Int 1 | Effect: Boolean | exactly 1 | local
        EffectStrength | integer | Int 2 | EffectStrength: Int32 | - | local
        Gyro | flag | Int 1 | Gyro: Boolean | exactly 1 | local
        PointTracer | flag | Int 1 | PointTracerOn: Boolean | exactly 1 | local
        PointThorn | flag | Int 1 | PointThornOn: Boolean | exactly 1 | local
        CameraPullingOn | flag | Int 1 | CameraMovementOn: Boolean | exactly 1 | local
        CameraShakingOn | flag | Int 1 | CameraShakingOn: Boolean | exactly 1 | local
        SlowMotionOn | flag | Int 1 | SlowMotionOn: Boolean | exactly 1 | local
        CameraZoomOn | flag | Int 1 | CameraZoomOn: Boolean | exactly 1 | local
        LineProgressEffect | flag | Int 1 | LineProgressEffect: Boolean | exactly 1 | local
        LineProfitEffect | flag | Int 1 | LineProfitEffect: Boolean | exactly 1 | local
        LineAuroraEffect | flag | Int 1 | LineAuroraEffect: Boolean | exactly 1 | local
        LineFireEffect | flag | Int 1 | LineFireEffect: Boolean | exactly 1 | local
        LineCrashEffect | flag | Int 1 | LineCrashEffect: Boolean | exactly 1 | local
        LineDistortionEffect | flag | Int 1 | LineDistortionEffect: Boolean | exactly 1 | local
        PointExplodeEffect | flag | Int 1 | PointExplodeEffect: Boolean | exactly 1 | local
        PointDistortionEffect | flag | Int 1 | PointDistortionEffect: Boolean | exactly 1 | local
        PointFragEffect | flag | Int 1 | PointFragEffect: Boolean | exactly 1 | local
        BackgroundColorChange | flag | Int 1 | BackgroundColorChange: Boolean | exactly 1 | local
        BackgroundGradientChange | flag | Int 1 | BackgroundGradientChange: Boolean | exactly 1 | local
        GridChangeAnimation | flag | Int 1 | GridChangeAnimation: Boolean | exactly 1 | local
        GridBeatAnimation | flag | Int 1 | GridBeatAnimation: Boolean | exactly 1 | local
        FeverEnterAnimation | flag | Int 1 | FeverEnterAnimation: Boolean | exactly 1 | local
        BackgroundParticle | flag | Int 1 | BackgroundParticle: Boolean | nonzero | local
        TextEffect | flag | Int 1 | TextEffect: Boolean | nonzero | local
        CameraMovementValue | level | Int 1 | CameraMovementValue: CameraMovementValue | - | local
        CameraShakingValue | level | Int 1 | CameraShakingValue: CameraShakingValue | - | local
        SlowMotionValue | level | Int 1 | SlowMotionValue: SlowMotionValue | - | local
        CameraZoomValue | level | Int 1 | CameraZoomValue: CameraZoomValue | - | local
        PointExplodeSfxOn | flag | Int 1 | PointExplodeSfxOn: Boolean | exactly 1 | local
        PointExplodeSfxVolume | float | Float 0.5 | PointExplodeSfxVolume: Single | - | local
        LineDrawSfxOn | flag | Int 1 | LineDrawSfxOn: Boolean | exactly 1 | local
        LineDrawSfxVolume | float | Float 0.5 | LineDrawSfxVolume: Single | - | local
        LineProfitSfxOn | flag | Int 1 | LineProfitSfxOn: Boolean | exactly 1 | local
        LineProfitSfxVolume | float | Float 0.5 | LineProfitSfxVolume: Single | - | local
        LineFireSfxOn | flag | Int 1 | LineFireSfxOn: Boolean | exactly 1 | local
        LineFireSfxVolume | float | Float 0.5 | LineFireSfxVolume: Single | - | local
        LineMoveSfxOn | flag | Int 1 | LineMoveSfxOn: Boolean | exactly 1 | local
        LineMoveSfxVolume | float | Float 0.5 | LineMoveSfxVolume: Single | - | local
        AcceptSfxOn | flag | Int 1 | AcceptSfxOn: Boolean | exactly 1 | local
        AcceptSfxVolume | float | Float 0.5 | AcceptSfxVolume: Single | - | local
        DeniedSfxOn | flag | Int 1 | DeniedSfxOn: Boolean | exactly 1 | local
        DeniedSfxVolume | float | Float 0.5 | DeniedSfxVolume: Single | - | local
        BuyProfitSfxOn | flag | Int 1 | BuyProfitSfxOn: Boolean | exactly 1 | local
        BuyProfitSfxVolume | float | Float 0.5 | BuyProfitSfxVolume: Single | - | local
        BuyFailedSfxOn | flag | Int 1 | BuyFailedSfxOn: Boolean | exactly 1 | local
        BuyFailedSfxVolume | float | Float 0.5 | BuyFailedSfxVolume: Single | - | local
        FeverEnterSfxOn | flag | Int 1 | FeverEnterSfxOn: Boolean | exactly 1 | local
        FeverEnterSfxVolume | float | Float 0.5 | FeverEnterSfxVolume: Single | - | local
        HighScoreSfxOn | flag | Int 1 | HighScoreSfxOn: Boolean | exactly 1 | local
        HighScoreSfxVolume | float | Float 0.5 | HighScoreSfxVolume: Single | - | local
        MusicRandom | flag | Int 1 | MusicRandom: Boolean | exactly 1 | local
        isFirstMission | flag | Int 1 | isFirstMission: Boolean | nonzero | local
        M_CurrentMission_Num | integer | Int 0 | M_num: Int32 | - | local
        M_isClear | flag | Int 0 | M_isClear: Boolean | exactly 1 | local
        M_ClassicMode_Score | integer | Int 0 | M_ClassicMode_Score: Int32 | - | cloud
        M_DecimalMode_Score | integer | Int 0 | M_DecimalMode_Score: Int32 | - | cloud
        M_FacedLine_PopCount | integer | Int 0 | M_FacedLine_PopCount: Int32 | - | cloud
        M_SlowMotion_PopCount | integer | Int 0 | M_SlowMotion_PopCount: Int32 | - | cloud
        M_FeverCount | integer | Int 0 | M_FeverCount: Int32 | - | cloud
        M_ComboCount | integer | Int 0 | M_ComboCount: Int32 | - | cloud
        M_SeveralPoint_PopCount | integer | Int 0 | M_SeveralPoint_PopCount: Int32 | - | cloud
        M_Line_FireCount | integer | Int 0 | M_Line_FireCount: Int32 | - | cloud
        """;
}
