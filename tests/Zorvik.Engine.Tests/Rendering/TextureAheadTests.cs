/*
 * Checks how textures have their pixels made before they are needed. HoldAhead starts collecting
 * newly built textures, ReleaseHeld hands them over and ends the collecting, and RasteriseAhead
 * then starts the work whose result Rasterise returns. The holding and the prepareAhead hook are
 * static, so tests look only for their own textures and put the hook back. Counters use
 * Interlocked and Volatile so that they stay right if a recipe runs on another thread.
 */
using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.Tests.Rendering;

public sealed class TextureAheadTests
{
    [Fact]
    public void Held_textures_wait_until_started_and_each_recipe_runs_once_however_often_asked()
    {
        int runs = 0;
        Texture2D.HoldAhead();
        var held = new Texture2D("held", 1, 1, () =>
        {
            Interlocked.Increment(ref runs);
            return new byte[4];
        });
        List<Texture2D> released = Texture2D.ReleaseHeld();

        Assert.Contains(held, released);
        // Neither holding nor releasing runs the recipe; the caller has to start it.
        Assert.Equal(0, Volatile.Read(ref runs));

        held.RasteriseAhead();
        held.RasteriseAhead();
        Assert.Equal(4, held.Rasterise().Length);
        // Asking again after the pixels were fetched must not run the recipe a second time.
        held.RasteriseAhead();
        Assert.Equal(1, Volatile.Read(ref runs));
        // Arguments are evaluated left to right, so this texture is built before ReleaseHeld is
        // called, yet after the earlier release ended the holding.
        Assert.DoesNotContain(new Texture2D("after", 1, 1, () => new byte[4]), Texture2D.ReleaseHeld());
    }

    [Fact]
    public void A_preparation_made_ahead_is_handed_to_the_same_preparation_and_any_other_gets_fresh_pixels()
    {
        int rasterised = 0, prepared = 0;
        Texture2D.HoldAhead();
        var same = new Texture2D("same", 1, 1, () =>
        {
            Interlocked.Increment(ref rasterised);
            return [1, 2, 3, 4];
        });
        var other = new Texture2D("other", 1, 1, () => [5, 6, 7, 8]);
        Texture2D.ReleaseHeld();
        // Kept in a variable because the same delegate must be passed to Rasterise later for the
        // prepared result to match.
        Func<Texture2D, byte[], byte[]> doubling = (texture, pixels) =>
        {
            if (texture == same)
            {
                Interlocked.Increment(ref prepared);
            }

            return [.. pixels, .. pixels];
        };
        Texture2D.prepareAhead = doubling;
        try
        {
            same.RasteriseAhead();
            other.RasteriseAhead();
        }
        finally
        {
            // The hook is cleared before any result is fetched, so the work started above has to
            // keep the preparation it was given.
            Texture2D.prepareAhead = null;
        }

        // A true flag means the returned bytes are already prepared, here the four pixels doubled
        // to eight.
        Assert.Equal([1, 2, 3, 4, 1, 2, 3, 4], same.Rasterise(doubling, out bool sameReady));
        Assert.True(sameReady);
        Assert.Equal((1, 1), (Volatile.Read(ref rasterised), Volatile.Read(ref prepared)));
        // A different delegate gets the plain pixels and false, which tells the caller to prepare
        // them itself.
        Assert.Equal([5, 6, 7, 8], other.Rasterise((_, pixels) => pixels, out bool otherReady));
        Assert.False(otherReady);
        // Never started ahead, so even the matching delegate is not applied.
        Assert.Equal([5, 6, 7, 8], new Texture2D("plain", 1, 1, () => [5, 6, 7, 8]).Rasterise(doubling, out bool plainReady));
        Assert.False(plainReady);
    }

    [Fact]
    public void A_texture_made_on_demand_is_held_only_once_a_scene_expects_it_and_then_only_once()
    {
        Texture2D.HoldAhead();
        var expected = new Texture2D("expected", 1, 1, () => new byte[4], onDemand: true);
        var unexpected = new Texture2D("unexpected", 1, 1, () => new byte[4], onDemand: true);
        expected.Expect();
        // The second call must not add the texture again, which Assert.Single would reject.
        expected.Expect();
        List<Texture2D> released = Texture2D.ReleaseHeld();

        Assert.Single(released, texture => texture == expected);
        Assert.DoesNotContain(unexpected, released);
    }
}
