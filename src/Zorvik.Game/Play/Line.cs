using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;

namespace Zorvik.Play;

/// <summary>A strike line: leaves the border where it was drawn, crosses the field and strikes the points where it stops.</summary>
public sealed class Line : Behaviour, IPlayObject
{
    public float trailTime;
    public float startSpeed;
    public float accelerationOrigin;
    public float accelerationDelta;
    public float railgunOffset;
    public float railgunScale;
    public float scoreDurationMin;
    public float scoreDurationMax;
    public Material? up;
    public Material? down;
    public Material? left;
    public Material? right;

    public Vector2 moveDirection;
    public bool isScored;
    public bool isCombo;

    public MovingAxis Axis { get; private set; }

    public Vector2 Target { get; private set; }

    public Line? TargetLine { get; private set; }

    public void Produce(float position0, float position1, int comboCount)
    {
    }

    public void DisableObject() => gameObject.SetActive(false);
}
