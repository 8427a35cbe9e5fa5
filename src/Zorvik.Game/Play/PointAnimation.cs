using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Play;

/// <summary>The pop of a struck point: a pooled particle burst in the point's colour.</summary>
public sealed class PointAnimation : Behaviour
{
    public float disappearTime;

    public void PopAnimation(Color color, Vector3 position, float scale)
    {
    }
}
