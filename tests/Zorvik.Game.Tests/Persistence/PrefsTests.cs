/*
 * Tests how Prefs turns typed properties into stored values and back: defaults, key names,
 * rounding, flag rules, enum, colour and level conversion, and the parsing of presets given as
 * text. The constructor places an in-memory store behind the static API, and the tests then work
 * from both ends, writing through Prefs and reading raw values through PlayerPrefs or the store,
 * or the reverse. The rank event and the save-request counter are static and outlive a test, so
 * handlers are removed again and counts are taken as differences.
 */
using System.Reflection;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Storage;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Tests.Persistence;

public sealed class PrefsTests
{
    /// <summary>
    /// A new instance, and so an empty store, exists for each fact and each theory row; that is why
    /// several tests can expect a single entry without wiping first.
    /// </summary>
    private readonly MemoryPreferenceStore store = new();

    /// <summary>
    /// Creating the runtime is what connects this store to the static preference classes, so it has
    /// to happen before a test touches Prefs.
    /// </summary>
    public PrefsTests() => _ = new EngineRuntime(new EngineOptions { preferences = store });

    /// <summary>
    /// Held as delegates so that the switches are read when the assertion runs, not when this
    /// static array is built, at which time the test's store may not be in place.
    /// </summary>
    private static readonly Func<bool>[] EffectSwitches =
    [
        () => Prefs.PointTracerOn, () => Prefs.PointThornOn, () => Prefs.CameraMovementOn, () => Prefs.CameraShakingOn,
        () => Prefs.SlowMotionOn, () => Prefs.CameraZoomOn, () => Prefs.LineProgressEffect, () => Prefs.LineProfitEffect,
        () => Prefs.LineAuroraEffect, () => Prefs.LineFireEffect, () => Prefs.LineCrashEffect, () => Prefs.LineDistortionEffect,
        () => Prefs.PointExplodeEffect, () => Prefs.PointDistortionEffect, () => Prefs.PointFragEffect,
        () => Prefs.BackgroundColorChange, () => Prefs.BackgroundGradientChange, () => Prefs.GridChangeAnimation,
        () => Prefs.GridBeatAnimation, () => Prefs.FeverEnterAnimation, () => Prefs.BackgroundParticle, () => Prefs.TextEffect,
    ];

    [Fact]
    public void A_wiped_store_reads_the_defaults_of_a_fresh_installation()
    {
        // These writes move values away from their defaults first, so the checks after the wipe
        // would notice a value that Prefs kept in memory instead of reading it from the store.
        Prefs.Point = 5;
        Prefs.SelectedGrid = Grid.Grid5;
        Prefs.BannerAd = false;
        Prefs.PointTracerOn = false;
        Prefs.SetCustom("Color", 0, false);
        PlayerPrefs.DeleteAll();

        Assert.Equal(1000, Prefs.Point);
        // Grid defaults are stored as numbers: 1 stands for Grid3 and 0 for Grid2, so the last
        // grid starts out different from the selected and best ones.
        Assert.Equal(Grid.Grid3, Prefs.SelectedGrid);
        Assert.Equal(Grid.Grid3, Prefs.BestGrid);
        Assert.Equal(Grid.Grid2, Prefs.LastGrid);
        Assert.True(Prefs.BannerAd);
        Assert.All(EffectSwitches, isOn => Assert.True(isOn()));
        Assert.Equal(1, Prefs.CameraZoomValue.level);
        // The item counts per kind. For trails and points they agree with the index limits tested
        // for presets, where TrailMaterial 15 and PointMaterial 20 are the first values refused.
        foreach ((string kind, int count) in new[] { ("Color", 63), ("Trail", 15), ("Point", 20) })
        {
            // Item keys are not in the declared table, so their default comes from the accessors:
            // on an empty store both the custom flag and the lock flag read as true.
            Assert.All(Enumerable.Range(0, count), i => Assert.True(Prefs.GetCustom(kind, i) && Prefs.IsCustomLocked(kind, i)));
        }
    }

    /// <summary>Guards the key table as a whole: one key per property, declared, with the default the property reads.</summary>
    [Fact]
    public void Every_property_writes_its_own_declared_key_and_reads_its_declared_default()
    {
        // ToDictionary throws on a repeated key name, so a duplicate declaration already fails at
        // this line.
        var declared = Prefs.Declared.ToDictionary(key => key.Key);
        var written = new List<string>();
        foreach (PropertyInfo property in typeof(Prefs).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.CanWrite))
        {
            // Wiped for each property, so that the getter yields its default and the single entry
            // below belongs to this property.
            PlayerPrefs.DeleteAll();
            property.SetValue(null, property.GetValue(null));

            string key = Assert.Single(store.Entries.Keys);
            Assert.True(declared.TryGetValue(key, out PrefKey? declaredKey), $"{property.Name} writes the undeclared key {key}");
            // The default has made a full round trip, from stored form to property type and back.
            // For TrailColor1 that is "FFFFFF00" to a Color and back to the same text, so a lossy
            // conversion would show here.
            Assert.Equal(declaredKey.Default, store.Entries[key]);
            written.Add(key);
        }

        // Catches two properties writing the same key, which the per-property checks above cannot
        // see.
        Assert.Equal(written.Count, written.Distinct().Count());
        Assert.Equal(Prefs.Declared.Count, Prefs.Declared.Select(key => key.Key).Distinct().Count());
    }

    [Theory]
    [InlineData("ClassicRank", "classic_rank")]
    [InlineData("DecimalRank", "decimal_rank")]
    [InlineData("BannerAd", "bannerAd")]
    [InlineData("M_num", "M_CurrentMission_Num")]
    [InlineData("CameraMovementOn", "CameraPullingOn")]
    [InlineData("PointTracerOn", "PointTracer")]
    [InlineData("PointThornOn", "PointThorn")]
    public void Properties_whose_key_differs_from_their_name_use_that_key(string property, string key)
    {
        // Looked up by name at run time, so renaming a property breaks this test when it runs and
        // not when it is compiled.
        PropertyInfo info = typeof(Prefs).GetProperty(property)!;
        info.SetValue(null, info.GetValue(null));
        Assert.Equal(key, Assert.Single(store.Entries.Keys));
    }

    /// <summary>
    /// Values halfway between two hundredths go to the even digit: 7.125 gives 712.5 hundredths and
    /// becomes 7.12, while 7.375 gives 737.5 and becomes 7.38. As floats, 2.675 and 1.005 lie
    /// slightly below the tie, but multiplied by 100 in single precision they land on 267.5 and
    /// 100.5, which round to 268 and 100.
    /// </summary>
    [Theory]
    [InlineData(7.125f, 7.12f)]
    [InlineData(7.375f, 7.38f)]
    [InlineData(12.5f, 12.5f)]
    [InlineData(2.675f, 2.68f)]
    [InlineData(1.005f, 1f)]
    [InlineData(-0.125f, -0.12f)]
    public void Decimal_scores_are_stored_rounded_to_two_places_ties_to_even(float written, float stored)
    {
        Prefs.DecimalHighScore = written;
        Prefs.DecimalLastScore = written;

        // Compared without a tolerance, so the stored float must be the very one the literal
        // denotes.
        Assert.Equal(stored, PlayerPrefs.GetFloat("DecimalHighScore"));
        Assert.Equal(stored, PlayerPrefs.GetFloat("DecimalLastScore"));
        Assert.Equal(stored, Prefs.DecimalLastScore);
    }

    /// <summary>
    /// The rows for 2 and -1 tell the rules apart; 0 and 1 read alike under both.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(-1, false, true)]
    public void Flags_read_a_stored_integer_by_their_rule(int stored, bool exactlyOne, bool nonZero)
    {
        // Two keys for each rule. For items the rule depends on the key: "ColorCustom5" needs
        // exactly 1, while "Color5Locked" accepts anything but zero.
        foreach (string key in new[] { "SfxOn", "TutorialFinished", "ColorCustom5", "Color5Locked" })
        {
            PlayerPrefs.SetInt(key, stored);
        }

        Assert.Equal(exactlyOne, Prefs.SfxOn);
        Assert.Equal(exactlyOne, Prefs.GetCustom("Color", 5));
        Assert.Equal(nonZero, Prefs.TutorialFinished);
        Assert.Equal(nonZero, Prefs.IsCustomLocked("Color", 5));
    }

    [Fact]
    public void Only_the_non_zero_flags_read_a_stored_2_as_true()
    {
        // Property names, not keys, hence "BannerAd" although its key is "bannerAd". A new Boolean
        // property that reads by the nonzero rule has to be added here.
        string[] nonZero =
        [
            "firstExcuteGame", "TutorialFinished", "HadDoneFever", "isHighScore", "RandomCustom", "isUnlockDecimal",
            "isUnlockGrid4", "isUnlockGrid5", "BannerAd", "BackgroundParticle", "TextEffect", "isFirstMission",
        ];
        foreach (PropertyInfo flag in typeof(Prefs).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(bool)))
        {
            PlayerPrefs.DeleteAll();
            // Writing first creates the entry whose key is then looked up and overwritten with 2.
            flag.SetValue(null, true);
            PlayerPrefs.SetInt(Assert.Single(store.Entries.Keys), 2);
            // Comparing the two Booleans checks both directions: a listed flag must read true and
            // an unlisted one must read false.
            Assert.True(nonZero.Contains(flag.Name) == (bool)flag.GetValue(null)!, $"{flag.Name} reads a stored 2 by the wrong rule");
        }
    }

    [Fact]
    public void Enumerations_are_read_back_without_a_range_check()
    {
        // Neither number names a member of its enum, yet the getter returns it as a cast value.
        // Range checks belong to SetFromText, so code that switches on these properties can meet
        // undefined values.
        PlayerPrefs.SetInt("SelectedGrid", 7);
        PlayerPrefs.SetInt("GameMode", -1);

        Assert.Equal((Grid)7, Prefs.SelectedGrid);
        Assert.Equal((Mode)(-1), Prefs.GameMode);
    }

    [Fact]
    public void Every_rank_write_raises_RankChanged_even_when_the_rank_is_unchanged()
    {
        int raised = 0;
        // A local function gives += and -= equal delegates; two separately written lambdas would
        // not match, and the handler would stay attached.
        void Count() => raised++;
        Prefs.RankChanged += Count;
        try
        {
            Prefs.ClassicRank = 4;
            Prefs.ClassicRank = 4;
            Prefs.DecimalRank = 4;
            Assert.Equal(3, raised);
        }
        finally
        {
            // The event is static, so a handler left behind after a failed assertion would go on
            // counting writes made by other tests.
            Prefs.RankChanged -= Count;
        }

        // With the handler gone the count stays at 3, while the write itself still takes effect.
        Prefs.ClassicRank = 5;
        Assert.Equal(3, raised);
        Assert.Equal(5, Prefs.ClassicRank);
    }

    /// <summary>
    /// Each row has a label for the failure message, the write to run and the number of requests
    /// expected. The first row shows that requests are counted per write and not merged; the rows
    /// with 0 cover values that stay local. Compound forms such as += read once and write once, so
    /// they count as one write.
    /// </summary>
    public static TheoryData<string, Action, int> Writes => new()
    {
        { "Point three times", () => { Prefs.Point = 1; Prefs.Point = 2; Prefs.Point = 3; }, 3 },
        { "HighScore", () => Prefs.HighScore = 1, 1 },
        { "DecimalHighScore", () => Prefs.DecimalHighScore = 1.5f, 1 },
        { "isUnlockDecimal", () => Prefs.isUnlockDecimal = true, 1 },
        { "isUnlockGrid4", () => Prefs.isUnlockGrid4 = true, 1 },
        { "isUnlockGrid5", () => Prefs.isUnlockGrid5 = true, 1 },
        { "BannerAd", () => Prefs.BannerAd = false, 1 },
        { "M_ClassicMode_Score", () => Prefs.M_ClassicMode_Score = 1, 1 },
        { "M_DecimalMode_Score", () => Prefs.M_DecimalMode_Score = 1, 1 },
        { "M_FacedLine_PopCount", () => Prefs.M_FacedLine_PopCount = 1, 1 },
        { "M_SlowMotion_PopCount", () => Prefs.M_SlowMotion_PopCount = 1, 1 },
        { "M_FeverCount", () => Prefs.M_FeverCount = 1, 1 },
        { "M_ComboCount", () => Prefs.M_ComboCount = 1, 1 },
        { "M_SeveralPoint_PopCount", () => Prefs.M_SeveralPoint_PopCount = 1, 1 },
        { "M_Line_FireCount", () => Prefs.M_Line_FireCount += 1, 1 },
        { "LastScore", () => Prefs.LastScore = 1, 0 },
        { "DecimalLastScore", () => Prefs.DecimalLastScore = 1.5f, 0 },
        { "PlayCount", () => Prefs.PlayCount++, 0 },
        { "ClassicRank", () => Prefs.ClassicRank = 1, 0 },
        { "M_num", () => Prefs.M_num = 1, 0 },
        { "SetCustom", () => Prefs.SetCustom("Color", 1, false), 0 },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Only_cloud_saved_keys_request_a_cloud_save_once_per_write(string write, Action act, int requests)
    {
        // The counter is not reset between tests, so the result is the increase since this point.
        int before = GoogleSaveManager.SaveRequests;
        act();
        Assert.True(requests == GoogleSaveManager.SaveRequests - before, $"{write}: {GoogleSaveManager.SaveRequests - before} requests");
    }

    [Fact]
    public void Item_lock_keys_and_first_reach_markers_are_separate_keys()
    {
        // Clearing the custom flag must leave the lock flag alone, and the Color case below checks
        // the opposite direction. The names differ in shape: "TrailCustom3" against
        // "Color12Locked".
        Prefs.SetCustom("Trail", 3, false);
        Assert.False(Prefs.GetCustom("Trail", 3));
        Assert.True(Prefs.IsCustomLocked("Trail", 3));
        // The fallback of -1 tells a stored 0 apart from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt("TrailCustom3", -1));

        Prefs.SetCustomLocked("Color", 12, false);
        Assert.False(Prefs.IsCustomLocked("Color", 12));
        Assert.True(Prefs.GetCustom("Color", 12));
        Assert.Equal(0, PlayerPrefs.GetInt("Color12Locked", -1));
    }

    [Fact]
    public void Colours_are_stored_as_RRGGBBAA_text_and_defaults_are_converted_like_stored_text()
    {
        // The store is empty here, so this colour comes from the default text "FFFFFF00": full
        // red, green and blue with zero alpha.
        Assert.Equal(new Color(1f, 1f, 1f, 0f), Prefs.TrailColor1);
        Assert.Equal(new Color(0f, 0f, 0f, 0f), Prefs.TrailColor4);

        Prefs.LineColor = Color.red;
        Assert.Equal("FF0000FF", PlayerPrefs.GetString("LineColor"));
        Assert.Equal(Color.red, Prefs.LineColor);
    }

    [Fact]
    public void Level_records_are_stored_as_their_level_and_rebuilt_on_read()
    {
        // An int converts implicitly to the level type, and only that number reaches the store.
        Prefs.CameraZoomValue = 2;
        Assert.Equal(2, PlayerPrefs.GetInt("CameraZoomValue"));
        Assert.Equal((CameraZoomValue)2, Prefs.CameraZoomValue);

        // An invalid level can be put in the raw store, and the error appears when the property is
        // read. Assert.Throws wants exactly ArgumentException; a derived type would fail.
        PlayerPrefs.SetInt("SlowMotionValue", 5);
        Assert.Throws<ArgumentException>(() => Prefs.SlowMotionValue);
    }

    /// <summary>
    /// The defaults of the two flags differ, true for MusicRandom and false for M_isClear, so with
    /// either value one of them has to read back something other than its default.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keys_no_one_else_uses_read_back_what_was_written(bool value)
    {
        Prefs.MusicRandom = value;
        Prefs.M_isClear = value;
        Assert.Equal(value, Prefs.MusicRandom);
        Assert.Equal(value, Prefs.M_isClear);
    }

    [Fact]
    public void The_snapshot_lists_every_declared_key_then_the_other_written_keys_in_order()
    {
        // A declared key is written before the undeclared ones, to show that writing does not move
        // it from its place in the table.
        PlayerPrefs.SetInt("SfxOn", 2);
        Prefs.SetCustom("Color", 12, false);
        PlayerPrefs.SetString("another", "x");

        var snapshot = Prefs.Snapshot();

        // Undeclared keys come after the declared ones, here in the order they were written above.
        Assert.Equal(Prefs.Declared.Select(key => key.Key).Concat(["ColorCustom12", "another"]), snapshot.Select(entry => entry.Key));
        var values = snapshot.ToDictionary(entry => entry.Key, entry => entry.Value);
        Assert.Equal(PreferenceValue.Of(1000), values["Point"]);
        // The snapshot shows the raw stored 2, although the SfxOn property would read it as false.
        Assert.Equal(PreferenceValue.Of(2), values["SfxOn"]);
        Assert.Equal(PreferenceValue.Of(1), values["Haptic"]);
        Assert.Equal(PreferenceValue.Of("FFFFFF00"), values["TrailColor1"]);
        Assert.Equal(PreferenceValue.Of(0f), values["DecimalHighScore"]);
        Assert.Equal(PreferenceValue.Of(1), values["CameraShakingValue"]);
        Assert.Equal(PreferenceValue.Of(0), values["Ach_cnt25"]);
        Assert.Equal(PreferenceValue.Of(0), values["ColorCustom12"]);
    }

    /// <summary>
    /// For declared keys the text must fit the kind, and the key's own conversion applies: 7.125 is
    /// rounded to 7.12, while colour text keeps its letter case. For undeclared keys the text
    /// decides: "0" becomes an integer, "-2.5e1" the float -25 and anything else a string.
    /// </summary>
    public static TheoryData<string, string, PreferenceValue> Presets => new()
    {
        { "Point", "250", PreferenceValue.Of(250) },
        { "GameMode", "1", PreferenceValue.Of(1) },
        { "SelectedGrid", "3", PreferenceValue.Of(3) },
        { "PointMaterial", "0", PreferenceValue.Of(0) },
        { "GridSize", "1.5", PreferenceValue.Of(1.5f) },
        { "SfxOn", "2", PreferenceValue.Of(2) },
        { "DecimalHighScore", "7.125", PreferenceValue.Of(7.12f) },
        { "LineColor", "00ff00FF", PreferenceValue.Of("00ff00FF") },
        { "CameraZoomValue", "0", PreferenceValue.Of(0) },
        { "ColorCustom3", "0", PreferenceValue.Of(0) },
        { "someFloat", "-2.5e1", PreferenceValue.Of(-25f) },
        { "someText", "hello world", PreferenceValue.Of("hello world") },
    };

    [Theory]
    [MemberData(nameof(Presets))]
    public void Presets_are_typed_by_the_declared_kind_else_by_what_the_text_reads_as(string key, string text, PreferenceValue stored)
    {
        Prefs.SetFromText(key, text);
        Assert.Equal(stored, store.Entries[key]);
    }

    /// <summary>
    /// Covers text of the wrong type as well as numbers out of range, several of them one step past
    /// the limit, such as PointMaterial 20 when 19 is the highest index.
    /// </summary>
    [Theory]
    [InlineData("Point", "1.5")]
    [InlineData("GridSize", "fast")]
    [InlineData("LineColor", "red")]
    [InlineData("CameraZoomValue", "3")]
    [InlineData("SfxOn", "true")]
    [InlineData("GameMode", "7")]
    [InlineData("SelectedGrid", "9")]
    [InlineData("SelectedGrid", "-3")]
    [InlineData("BestGrid", "4")]
    [InlineData("LastDifficulty", "2")]
    [InlineData("LastDetailedDifficulty", "-1")]
    [InlineData("PointMaterial", "-1")]
    [InlineData("PointMaterial", "20")]
    [InlineData("TrailMaterial", "15")]
    public void A_preset_the_declared_key_cannot_hold_is_rejected_and_nothing_is_written(string key, string text)
    {
        var error = Assert.Throws<FormatException>(() => Prefs.SetFromText(key, text));
        Assert.Contains(key, error.Message);
        // An empty store shows that the check comes before the write, so a refused preset leaves
        // no partial value.
        Assert.Empty(store.Entries);
    }

    /// <summary>
    /// The messages are compared in full, so adding or renaming an enum member, or changing the
    /// number of point skins, means updating these strings.
    /// </summary>
    [Theory]
    [InlineData("SelectedGrid", "9", "Preference SelectedGrid takes one of 0 (Grid2), 1 (Grid3), 2 (Grid4), 3 (Grid5), not 9.")]
    [InlineData("GameMode", "-1", "Preference GameMode takes one of 0 (Classic), 1 (Decimal), not -1.")]
    [InlineData("PointMaterial", "25", "Preference PointMaterial takes a point skin index from 0 to 19, not 25.")]
    public void A_preset_out_of_range_is_refused_in_plain_words_naming_what_the_key_takes(string key, string text, string message)
    {
        Assert.Equal(message, Assert.Throws<FormatException>(() => Prefs.SetFromText(key, text)).Message);
    }

    [Fact]
    public void Catalogue_indices_are_checked_against_the_catalogue_as_it_is_at_the_time()
    {
        int size = 1;
        // The lambda captures the variable and not its value, so the later change of size reaches
        // the range. With size 1, index 0 alone is valid.
        var range = IntRange.Indices("trail", () => size);
        Assert.False(range.Contains(1));

        size = 15;
        Assert.True(range.Contains(14));
        Assert.False(range.Contains(15));
        // The range was created when size was 1, so this text shows that the description also
        // follows the current size.
        Assert.Equal("a trail index from 0 to 14", range.Description);
    }

    [Fact]
    public void Declared_keys_are_found_by_their_exact_name_only()
    {
        Assert.Same(Prefs.Declared.Single(key => key.Key == "TutorialFinished"), Prefs.Find("TutorialFinished"));
        // Lookup is case-sensitive. Item keys such as "ColorCustom3" are in use but not declared,
        // so Find returns null for them, and callers must allow for that.
        Assert.Null(Prefs.Find("tutorialfinished"));
        Assert.Null(Prefs.Find("ColorCustom3"));
    }
}
