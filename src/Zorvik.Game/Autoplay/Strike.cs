namespace Zorvik.Autoplay;

/// <summary>
/// A strike the player can make: one stroke along the border (<see cref="Path"/>, perimeter positions the finger
/// moves over), or a face-to-face pair drawn with two fingers and lifted together (<see cref="PairPath"/>).
/// It lands <see cref="StopFrames"/> frames after its drawing starts, costs <see cref="Cost"/> and strikes the
/// points in <see cref="Struck"/>; <see cref="ByLane"/> says which of them each of its <see cref="Lanes"/> needs.
/// </summary>
internal sealed record Strike(float[] Path, float[]? PairPath, int[] Lanes, int StopFrames, int Cost, HashSet<int> Struck, HashSet<int>[] ByLane)
{
    public int Count => Struck.Count;

    /// <summary>Points gained less the score spent.</summary>
    public int Net => Count - Cost;

    /// <summary>True when this strike is worth more than <paramref name="other"/>: more net score, then more points, then cheaper.</summary>
    public bool Beats(Strike? other) => other is null
        || Net > other.Net
        || (Net == other.Net && Count > other.Count)
        || (Net == other.Net && Count == other.Count && Cost < other.Cost);
}
