using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.Tweening;

/// <summary>Advances every running tween once per frame, in the order they were created.</summary>
public sealed class TweenRunner
{
    private static readonly ILogger Log = GameLog.For("Tweens");
    private readonly List<Tween> tweens = [];

    /// <summary>Tweens still held by the runner; killed and completed ones leave at the end of the frame's update.</summary>
    public int count => tweens.Count;

    public void Update(float scaledDelta, float unscaledDelta)
    {
        int frame = Time.frameCount;

        // Tweens created meanwhile (by completion actions) join the list and wait for the next frame.
        for (int i = 0; i < tweens.Count; i++)
        {
            Tween tween = tweens[i];
            if (!tween.isActive || tween.createdFrame >= frame)
            {
                continue;
            }

            try
            {
                tween.Advance(scaledDelta, unscaledDelta);
            }
            catch (Exception e)
            {
                Log.LogError(e, "Tween on {Target} failed.", tween.target);
                tween.Kill();
            }
        }

        tweens.RemoveAll(static t => !t.isActive);
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.createdFrame = Time.frameCount;
        tweens.Add(tween);
        return tween;
    }

    internal int Kill(object target, bool complete)
    {
        int killed = 0;
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            Tween tween = tweens[i];
            if (tween.isActive && ReferenceEquals(tween.target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }
}
