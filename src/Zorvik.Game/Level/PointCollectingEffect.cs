using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>On the menu after a run: the run's score flies into the point balance, which counts up as it arrives.</summary>
public sealed class PointCollectingEffect : Behaviour
{
    public int max = 20; // default: 20
    public float duration = 0.8f; // default: 0.8
    public float forceMin = 10f; // default: 10
    public float forceMax = 25f; // default: 25
    public Vector2 startPosition;
    public Vector2 endPosition;
    public TextCustom? lastScore;
    public TextCustom? point;
    public RectTransform? divideLine;
    public List<Image> imageArray = [];
}
