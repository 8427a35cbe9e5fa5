using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Level;

/// <summary>Shows a strike's extra reward as small images that fly out and home in on the score, one point each.</summary>
public sealed class ComboEffect : Behaviour
{
    public float interval = 0.05f; // default: 0.05
    public float duration = 0.6f; // default: 0.6
    public float forceMin = 6f; // default: 6
    public float forceMax = 14f; // default: 14
    public Vector2 startPosition = new(0f, 580f);
    public Vector2 targetPosition = Vector2.Zero;
    public List<Image> images = [];

    public void CollectReward(int count, Vector2 direction)
    {
    }
}
