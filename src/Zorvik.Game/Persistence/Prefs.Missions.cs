/*
 * Stores the state of the mission chain: which mission is current, whether it is cleared, and the
 * running totals. Each property passes straight to its key object, so the code that plays and
 * judges missions does the counting and comparing and writes the results back here. The number,
 * the cleared flag and the totals are separate keys written one by one; setting M_num resets none
 * of the others.
 */
namespace Zorvik.Persistence;

/// <summary>The mission chain: the current mission and the cloud-saved progress counters the missions are judged by.</summary>
public static partial class Prefs
{
    private static readonly FlagPref isFirstMissionKey = new("isFirstMission", true, FlagRule.NonZero);
    /// <summary>
    /// Stored as M_CurrentMission_Num, not M_num. Unlike the counters below, the mission number and
    /// the two flags are not declared as cloud-saved.
    /// </summary>
    private static readonly IntPref m_numKey = new("M_CurrentMission_Num", 0);
    private static readonly FlagPref m_isClearKey = new("M_isClear", false, FlagRule.ExactlyOne);
    /// <summary>
    /// With cloudSaved the key itself requests the cloud save, so code that assigns the property
    /// needs no call of its own.
    /// </summary>
    private static readonly IntPref m_ClassicMode_ScoreKey = new("M_ClassicMode_Score", 0, cloudSaved: true);
    private static readonly IntPref m_DecimalMode_ScoreKey = new("M_DecimalMode_Score", 0, cloudSaved: true);
    private static readonly IntPref m_FacedLine_PopCountKey = new("M_FacedLine_PopCount", 0, cloudSaved: true);
    private static readonly IntPref m_SlowMotion_PopCountKey = new("M_SlowMotion_PopCount", 0, cloudSaved: true);
    private static readonly IntPref m_FeverCountKey = new("M_FeverCount", 0, cloudSaved: true);
    private static readonly IntPref m_ComboCountKey = new("M_ComboCount", 0, cloudSaved: true);
    private static readonly IntPref m_SeveralPoint_PopCountKey = new("M_SeveralPoint_PopCount", 0, cloudSaved: true);
    private static readonly IntPref m_Line_FireCountKey = new("M_Line_FireCount", 0, cloudSaved: true);

    public static bool isFirstMission { get => isFirstMissionKey.Value; set => isFirstMissionKey.Value = value; }

    /// <summary>The number of the current mission.</summary>
    public static int M_num { get => m_numKey.Value; set => m_numKey.Value = value; }

    public static bool M_isClear { get => m_isClearKey.Value; set => m_isClearKey.Value = value; }

    public static int M_ClassicMode_Score { get => m_ClassicMode_ScoreKey.Value; set => m_ClassicMode_ScoreKey.Value = value; }

    public static int M_DecimalMode_Score { get => m_DecimalMode_ScoreKey.Value; set => m_DecimalMode_ScoreKey.Value = value; }

    /// <summary>
    /// Assigning replaces the total. With 7 stored, 3 more pops need a read and a write (+= 3
    /// stores 10); assigning 3 would lose the 7.
    /// </summary>
    public static int M_FacedLine_PopCount { get => m_FacedLine_PopCountKey.Value; set => m_FacedLine_PopCountKey.Value = value; }

    public static int M_SlowMotion_PopCount { get => m_SlowMotion_PopCountKey.Value; set => m_SlowMotion_PopCountKey.Value = value; }

    public static int M_FeverCount { get => m_FeverCountKey.Value; set => m_FeverCountKey.Value = value; }

    public static int M_ComboCount { get => m_ComboCountKey.Value; set => m_ComboCountKey.Value = value; }

    public static int M_SeveralPoint_PopCount { get => m_SeveralPoint_PopCountKey.Value; set => m_SeveralPoint_PopCountKey.Value = value; }

    public static int M_Line_FireCount { get => m_Line_FireCountKey.Value; set => m_Line_FireCountKey.Value = value; }
}
