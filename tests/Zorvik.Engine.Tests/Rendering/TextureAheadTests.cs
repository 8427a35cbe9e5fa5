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
        Assert.Equal(0, Volatile.Read(ref runs));

        held.RasteriseAhead();
        held.RasteriseAhead();
        Assert.Equal(4, held.Rasterise().Length);
        held.RasteriseAhead();
        Assert.Equal(1, Volatile.Read(ref runs));
        Assert.DoesNotContain(new Texture2D("after", 1, 1, () => new byte[4]), Texture2D.ReleaseHeld());
    }
}
