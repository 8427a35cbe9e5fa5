/*
 * Runs DOShakePosition frame by frame and judges the recorded positions by their distance from the
 * start, their direction, their whole-number steps and their repeatability under a seed. Most
 * tests go through Shake, which steps the runtime until the tween is no longer active and returns
 * one position per frame. The expected counts rest on 60 frames per second.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Tweening;

namespace Zorvik.Engine.Tests.Tweening;

public sealed class ShakeTests
{
    private static readonly Vector3 Origin = new(5f, -3f, 2f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_stays_within_its_strength_and_ends_at_its_origin(bool fadeOut)
    {
        var runtime = new EngineRuntime(new EngineOptions { seed = 3 });
        List<Vector3> path = Shake(runtime, duration: 0.4f, strength: 20f, vibrato: 20, randomness: 90f, snapping: false, fadeOut);

        // Only X and Y count towards the distance, because the shake must leave Z exactly as it
        // was, which is checked separately.
        float[] distances = [.. path.Select(p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(Origin.X, Origin.Y)))];
        Assert.All(distances, d => Assert.InRange(d, 0f, 20f + 1e-3f));
        Assert.All(path, p => Assert.Equal(Origin.Z, p.Z));
        Assert.True(distances.Max() > 15f, "the shake should reach close to its strength");
        Assert.Equal(Origin, path[^1]);
        if (fadeOut)
        {
            // A 0.4 second shake has 24 frames, so the largest distance in the last 6 is compared
            // with that in the first 6.
            int quarter = path.Count / 4;
            Assert.True(distances[^quarter..].Max() < distances[..quarter].Max(), "a fading shake should shrink");
        }
    }

    [Fact]
    public void Without_randomness_a_shake_swings_back_and_forth_vibrato_times_a_second()
    {
        var runtime = new EngineRuntime();
        List<Vector3> path = Shake(runtime, duration: 1f, strength: 10f, vibrato: 10, randomness: 0f, snapping: false, fadeOut: false);

        // Ten jumps of 6 frames: nine swings to full strength, alternately on either side, then back to the origin.
        Vector3 first = path[5] - Origin;
        for (int k = 1; k <= 9; k++)
        {
            // Jump k ends at index 6k - 1: 5, 11, 17 and so on.
            Vector3 offset = path[(6 * k) - 1] - Origin;
            Assert.Equal(10f, offset.Length(), 0.05f);
            // Two offsets of length 10 have a dot product of 100 when they point the same way and
            // -100 when opposite, so odd swings must match the first and even ones oppose it.
            Assert.Equal(k % 2 == 1 ? 100f : -100f, Vector3.Dot(offset, first), 1f);
        }

        Assert.Equal(Origin, path[^1]);
    }

    [Fact]
    public void A_snapping_shake_moves_in_whole_units()
    {
        var runtime = new EngineRuntime();
        Transform t = new GameObject("shaken").transform;
        t.localPosition = new Vector3(3f, 4f, 0f);
        t.DOShakePosition(0.5f, 7.5f, 20, 90f, snapping: true);
        var path = new List<Vector3>();
        for (int i = 0; i < 30; i++)
        {
            runtime.RunFrame();
            path.Add(t.localPosition);
        }

        Assert.All(path, p => Assert.True(p.X == MathF.Round(p.X) && p.Y == MathF.Round(p.Y), $"{p} is not whole"));
        // The start is already whole, so a shake that never moved would pass the check above; this
        // rules that out.
        Assert.Contains(path, p => p != new Vector3(3f, 4f, 0f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_shake()
    {
        List<Vector3> Run(int seed) =>
            Shake(new EngineRuntime(new EngineOptions { seed = seed }), 0.4f, 20f, 20, 90f, snapping: false, fadeOut: true);

        Assert.Equal(Run(11), Run(11));
        // A different seed must change the path, or the equality above would also hold for a shake
        // that ignores its seed.
        Assert.NotEqual(Run(11), Run(12));
    }

    // Shakes a transform placed at the origin and records its local position after every frame until the shake ends.
    private static List<Vector3> Shake(EngineRuntime runtime, float duration, float strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        Transform t = new GameObject("shaken").transform;
        t.localPosition = Origin;
        Tween shake = t.DOShakePosition(duration, strength, vibrato, randomness, snapping, fadeOut);
        var path = new List<Vector3>();
        // The position is recorded after the frame that ends the tween as well, so the last
        // element is the resting place.
        while (shake.isActive)
        {
            runtime.RunFrame();
            path.Add(t.localPosition);
        }

        Assert.Equal((int)MathF.Round(duration * 60f), path.Count);
        return path;
    }
}
