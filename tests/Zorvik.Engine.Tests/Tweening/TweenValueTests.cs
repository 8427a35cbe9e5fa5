/*
 * Checks the numbers tweens produce for each value type and each transform or fade shortcut. Kinds
 * maps a name to a factory returning how to start the tween, how to read the value, and its start
 * and end; Cases pairs every name with three eases. The main theory samples the value half-way and
 * at the end, and a separate test covers the moment the start value is read.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.Tests.Tweening;

public sealed class TweenValueTests
{
    private const int FramesPerSecond = 60;

    // Each kind builds a one-second tween and reads its value back as numbers.
    private static readonly Dictionary<string, Func<(Func<Tween>, Func<float[]>, float[], float[])>> Kinds = new()
    {
        ["float"] = () =>
        {
            // The variable belongs to one call of the factory, so cases do not share state; the
            // getter, the setter and the read-back all capture the same one.
            float v = -2f;
            return (() => Tweener.To(() => v, x => v = x, 7.3f, 1f), () => [v], [-2f], [7.3f]);
        },
        ["Vector2"] = () =>
        {
            var v = new Vector2(1f, 2f);
            return (() => Tweener.To(() => v, x => v = x, new Vector2(-3.1f, 0.7f), 1f), () => [v.X, v.Y], [1f, 2f], [-3.1f, 0.7f]);
        },
        ["Vector3"] = () =>
        {
            var v = new Vector3(1f, 2f, 3f);
            return (() => Tweener.To(() => v, x => v = x, new Vector3(0.1f, -650f, 9f), 1f), () => [v.X, v.Y, v.Z], [1f, 2f, 3f], [0.1f, -650f, 9f]);
        },
        ["Color"] = () =>
        {
            Color c = Color.white;
            return (() => Tweener.To(() => c, x => c = x, new Color(0.2f, 0.85f, 0f, 0.6f), 1f), () => [c.r, c.g, c.b, c.a], [1f, 1f, 1f, 1f], [0.2f, 0.85f, 0f, 0.6f]);
        },
        ["DOMove"] = () =>
        {
            var parent = new GameObject("parent");
            // The parent's offset separates world from local space: the child starts at world x
            // 100, and DOMove must bring it to world x 10.
            parent.transform.localPosition = new Vector3(100f, 0f, 0f);
            Transform t = new GameObject("moved", parent.transform).transform;
            return (() => t.DOMove(new Vector3(10f, 20f, 0f), 1f), () => [t.position.X, t.position.Y], [100f, 0f], [10f, 20f]);
        },
        ["DOLocalMove"] = () =>
        {
            var parent = new GameObject("parent");
            // Under the same offset the local move starts from 0, so a tween working in world
            // space would give different numbers.
            parent.transform.localPosition = new Vector3(100f, 0f, 0f);
            Transform t = new GameObject("moved", parent.transform).transform;
            return (() => t.DOLocalMove(new Vector3(10f, 20f, 0f), 1f), () => [t.localPosition.X, t.localPosition.Y], [0f, 0f], [10f, 20f]);
        },
        ["DOScale"] = () =>
        {
            Transform t = new GameObject("scaled").transform;
            return (() => t.DOScale(0f, 1f), () => [t.localScale.X, t.localScale.Y, t.localScale.Z], [1f, 1f, 1f], [0f, 0f, 0f]);
        },
        ["DOFade"] = () =>
        {
            var probe = new FadeProbe { alpha = 1f };
            return (() => probe.DOFade(0.6f, 1f), () => [probe.alpha], [1f], [0.6f]);
        },
    };

    public static TheoryData<string, Ease, float> Cases()
    {
        // The eased fraction half-way through: t, sin(t x pi/2), 2^(10 (t - 1)).
        (Ease ease, float half)[] eases = [(Ease.Linear, 0.5f), (Ease.OutSine, 0.70710678f), (Ease.InExpo, 0.03125f)];
        var data = new TheoryData<string, Ease, float>();
        foreach (string kind in Kinds.Keys)
        {
            // Eight kinds with three eases make 24 cases.
            foreach ((Ease ease, float half) in eases)
            {
                data.Add(kind, ease, half);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tween_follows_its_ease_and_ends_exactly_on_its_end_value_after_its_duration(string kind, Ease ease, float half)
    {
        // The runtime comes first because some factories create game objects as soon as they are
        // called.
        var runtime = new EngineRuntime();
        (Func<Tween> start, Func<float[]> read, float[] from, float[] to) = Kinds[kind]();
        Tween tween = start().SetEase(ease);

        runtime.RunFrames(FramesPerSecond / 2);
        float[] midway = read();
        for (int i = 0; i < from.Length; i++)
        {
            // For the float kind with InExpo this expects -2 + 9.3 x 0.03125 = -1.709 after 30
            // frames.
            Assert.Equal(from[i] + (to[i] - from[i]) * half, midway[i], 1e-3f);
        }

        // This stops at frame 59, where the tween must still be active; the single frame after it
        // is the one that completes it.
        runtime.RunFrames(FramesPerSecond / 2 - 1);
        Assert.True(tween.isActive);
        runtime.RunFrame();

        // There is no tolerance here: the last frame must set the end value itself, not an
        // interpolation close to it.
        Assert.Equal(to, read());
        Assert.Equal(TweenState.Complete, tween.state);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        var runtime = new EngineRuntime();
        float value = 0f;
        Tween tween = Tweener.To(() => value, v => value = v, 1f, 0.5f).SetDelay(0.5f);

        runtime.RunFrames(10);
        // Changed in frame 10, during the delay. The tween starts at frame 30 and is half-way at
        // frame 45, so reading 0.5 late gives 0.75, whereas a start of 0 read at creation would
        // give 0.5.
        value = 0.5f;
        runtime.RunFrames(20);
        Assert.Equal(0.5f, value, 1e-3f);
        runtime.RunFrames(15);
        Assert.Equal(0.75f, value, 1e-3f);
        runtime.RunFrames(14);
        Assert.True(tween.isActive);
        runtime.RunFrame();

        Assert.Equal(1f, value);
        Assert.True(tween.isComplete);
    }
}
