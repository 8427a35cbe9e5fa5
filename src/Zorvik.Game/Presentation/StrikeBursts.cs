using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Persistence;

namespace Zorvik.Presentation;

/// <summary>
/// The play scene's bursts of the strikes: the fragments a struck point breaks into, and the crash where two strike
/// lines meet head-on; each only while the player keeps it on.
/// </summary>
public sealed class StrikeBursts : SceneSingleton<StrikeBursts>
{
    public Debris fragments = null!;

    public Debris crash = null!;

    /// <summary>A point of <paramref name="color"/> popped at <paramref name="position"/>: its shards fly out all round.</summary>
    public void Fragment(Vector2 position, Color color)
    {
        if (Prefs.PointFragEffect)
        {
            fragments.Burst(position, Vector2.UnitY, color);
        }
    }

    /// <summary>A line moving along <paramref name="moveDirection"/> met one head-on at <paramref name="position"/>: sparks fly back the way it came.</summary>
    public void Crash(Vector2 position, Vector2 moveDirection)
    {
        if (Prefs.LineCrashEffect)
        {
            crash.Burst(position, -moveDirection, Prefs.LineColor);
        }
    }
}
