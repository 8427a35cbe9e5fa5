/*
 * Wraps a transform's position, local position and scale in getter and setter delegates for
 * Tweener, then sets the transform as the tween's target. End values are absolute, not offsets
 * from the current placement. A shake writes local positions around the one read when it begins,
 * so it and a DOLocalMove running on the same transform would overwrite each other.
 */
using Zorvik.Engine.Core;

namespace Zorvik.Engine.Tweening;

/// <summary>Tweens of a transform's placement; the transform is their target.</summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.position, v => transform.position = v, end, duration).SetTarget(transform);

    public static Tween DOLocalMove(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.localPosition, v => transform.localPosition = v, end, duration).SetTarget(transform);

    /// <summary>
    /// The single-number overload ends up here too: an end of 2 becomes (2, 2, 2).
    /// </summary>
    public static Tween DOScale(this Transform transform, Vector3 end, float duration) =>
        Tweener.To(() => transform.localScale, v => transform.localScale = v, end, duration).SetTarget(transform);

    /// <summary>Scales all three axes to <paramref name="end"/>.</summary>
    public static Tween DOScale(this Transform transform, float end, float duration) =>
        transform.DOScale(new Vector3(end), duration);

    /// <summary>Shakes the local position; see <see cref="Tweener.Shake"/>.</summary>
    public static Tween DOShakePosition(this Transform transform, float duration, float strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Tweener.Shake(() => transform.localPosition, v => transform.localPosition = v, duration, strength, vibrato, randomness, snapping, fadeOut)
            .SetTarget(transform);
}
