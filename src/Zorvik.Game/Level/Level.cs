namespace Zorvik.Level;

/// <summary>
/// The spawn patterns of one grid. A group is the rows sharing mode, difficulty and detailed difficulty; a pattern
/// is the rows of a group sharing a pattern index, in table order. Within a group the indices run from 0 upward
/// without gaps, so a group's pattern count is its last row's index plus one.
/// </summary>
public sealed class Level
{
    public List<Param> param = [];

    /// <summary>One point of a pattern, as authored.</summary>
    public sealed class Param
    {
        /// <summary>"Classic" or "Decimal".</summary>
        public string mode = "";

        /// <summary>"General", "Extreme", or "Fever" for a fever pattern.</summary>
        public string difficulty = "";

        /// <summary>"Easy" or "Hard"; fever rows use "Easy".</summary>
        public string detailedDifficulty = "";

        public int patternIndex;

        /// <summary>Seconds of game time before this point launches, counted from the previous point's launch.</summary>
        public float waitTime;

        /// <summary>Launch position on the ring: the point starts at the middle of the segment from this dot onward.</summary>
        public int position;

        public float speed;

        /// <summary>Eight hexadecimal digits RRGGBBAA.</summary>
        public string color = "";

        /// <summary>Radius-like base size.</summary>
        public float scale;
    }
}
