using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Level;

namespace Zorvik.Play;

/// <summary>A ball of play: flies from just inside the border to the opposite side, where it ends the run unless struck.</summary>
public sealed class Point : Behaviour, IPlayObject
{
    public float radiusIncreaseRate;
    public float produceTime;
    public float scaleMultiplier = 1f;
    public float speedMultiplier = 1f;
    public float rotationSpeed;
    public float tracerWidth;

    public event Action? PopPoint;

    public Vector2 Target { get; private set; }

    public Color Color { get; private set; }

    public bool IsScored { get; set; }

    public ThornEffect? Thorn { get; private set; }

    public Vector2 MoveDirection { get; private set; }

    public void Produce(float position, float speed, Color color, float scale)
    {
    }

    public void Score(Line line) => PopPoint?.Invoke();
}
