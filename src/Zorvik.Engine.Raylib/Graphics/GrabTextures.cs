using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The named global textures that hold grabbed pictures: render textures the size of the view in window pixels,
/// filled by copying the window's back buffer, so a frame that grabs still draws straight into the window.
/// </summary>
internal sealed class GrabTextures : IDisposable
{
    // OpenGL framebuffer targets and the colour buffer bit.
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const uint GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    private readonly Dictionary<string, RenderTexture2D> targets = [];

    /// <summary>The grabbed textures by name; the dictionary itself, so going through it allocates no enumerator.</summary>
    public Dictionary<string, RenderTexture2D> textures => targets;

    /// <summary>Copies the view's pixels drawn so far into the named texture, at the same size (no filtering).</summary>
    public void Grab(string name, PixelRect view)
    {
        Rlgl.DrawRenderBatchActive();
        RenderTexture2D target = Target(name, view.width, view.height);

        // The copy is clipped by the scissor like a draw, and the view's scissor box lies elsewhere in the window.
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(GlReadFramebuffer, 0);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target.Id);
        BlitFramebuffer(view.x, view.y, view.x + view.width, view.y + view.height, 0, 0, view.width, view.height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
        Rlgl.EnableScissorTest();
    }

    public void Dispose()
    {
        foreach (RenderTexture2D target in targets.Values)
        {
            UnloadRenderTexture(target);
        }

        targets.Clear();
    }

    /// <summary>rlgl's blit; the binding of the package takes no arguments. Corners are given as x0, y0, x1, y1.</summary>
    [DllImport(NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    private RenderTexture2D Target(string name, int width, int height)
    {
        if (targets.TryGetValue(name, out RenderTexture2D existing))
        {
            if (existing.Texture.Width == width && existing.Texture.Height == height)
            {
                return existing;
            }

            UnloadRenderTexture(existing);
        }

        RenderTexture2D target = LoadRenderTexture(width, height);

        // Samples moved past the view's edge repeat the edge instead of wrapping to the far side.
        SetTextureWrap(target.Texture, TextureWrap.Clamp);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        targets[name] = target;
        return target;
    }
}
