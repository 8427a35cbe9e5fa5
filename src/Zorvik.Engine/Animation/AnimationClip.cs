using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Animation;

/// <summary>
/// A named animation written in code: tracks that set properties from the clip's time, over <see cref="length"/>
/// seconds, once or looping. A keyed track holds its first value before its first key and its last after its last,
/// and goes from key to key along its ease (linear by default) in between; keys are (seconds, value) in time order.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<Action<float>> tracks = [];

    public string name { get; } = name;

    public float length { get; } = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts some time.");

    public bool loop { get; } = loop;

    /// <summary>Adds a track that is handed the clip's time in seconds whenever the clip is sampled.</summary>
    public AnimationClip Track(Action<float> sample)
    {
        tracks.Add(sample);
        return this;
    }

    public AnimationClip Scale(Transform target, (float time, Vector3 value)[] keys, Ease ease = Ease.Linear) =>
        Keyed(keys, ease, VectorMath.Lerp, value => target.localScale = value);

    public AnimationClip AnchoredPosition(RectTransform target, (float time, Vector2 value)[] keys, Ease ease = Ease.Linear) =>
        Keyed(keys, ease, VectorMath.Lerp, value => target.anchoredPosition = value);

    /// <summary>Animates an opacity: a canvas group's, or the alpha of a graphic's colour.</summary>
    public AnimationClip Alpha(IFadeTarget target, (float time, float value)[] keys, Ease ease = Ease.Linear) =>
        Keyed(keys, ease, Mathf.Lerp, value => target.alpha = value);

    public AnimationClip Color(Graphic target, (float time, Color value)[] keys, Ease ease = Ease.Linear) =>
        Keyed(keys, ease, Mathematics.Color.Lerp, value => target.color = value);

    /// <summary>Sets every track to the clip's state <paramref name="time"/> seconds in.</summary>
    internal void Sample(float time)
    {
        foreach (Action<float> track in tracks)
        {
            track(time);
        }
    }

    private AnimationClip Keyed<T>((float time, T value)[] keys, Ease ease, Func<T, T, float, T> lerp, Action<T> apply)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A keyed track needs at least one key.", nameof(keys));
        }

        (float time, T value)[] held = [.. keys];
        return Track(time =>
        {
            int next = 0;
            while (next < held.Length && held[next].time <= time)
            {
                next++;
            }

            if (next == 0 || next == held.Length)
            {
                apply(held[next == 0 ? 0 : ^1].value);
                return;
            }

            (float fromTime, T from) = held[next - 1];
            (float toTime, T to) = held[next];
            apply(lerp(from, to, EaseCurve.Evaluate(ease, (time - fromTime) / (toTime - fromTime))));
        });
    }
}
