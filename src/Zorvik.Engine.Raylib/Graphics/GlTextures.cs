using System.Runtime.InteropServices;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The few OpenGL texture calls rlgl does not offer (every mipmap level of a texture allocated empty, and
/// sub-rectangles written into a level other than the first), called through the function pointers raylib's GL
/// loader exports, so they reach the same context and driver as rlgl's own calls. Usable once the window is open.
/// </summary>
internal static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int LinearMipmapLinear = 0x2703;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;

    private static readonly delegate* unmanaged<int, uint*, void> genTextures = (delegate* unmanaged<int, uint*, void>)Function("glad_glGenTextures");
    private static readonly delegate* unmanaged<int, uint, void> bindTexture = (delegate* unmanaged<int, uint, void>)Function("glad_glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)Function("glad_glTexParameteri");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Function("glad_glTexImage2D");
    private static readonly delegate* unmanaged<int, int, int, int, int, void> texStorage2D = (delegate* unmanaged<int, int, int, int, int, void>)Function("glad_glTexStorage2D");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Function("glad_glTexSubImage2D");

    /// <summary>
    /// An RGBA8 texture with all <paramref name="levels"/> mipmap levels allocated (contents undefined), filtered
    /// trilinearly and clamped at its edges. Where the driver has immutable storage the levels are allocated in one
    /// call, which software GL does in half the time of allocating them level by level.
    /// </summary>
    public static uint CreateMipmapped(int width, int height, int levels)
    {
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        if (texStorage2D != null)
        {
            texStorage2D(Texture2D, levels, Rgba8, width, height);
        }
        else
        {
            for (int level = 0; level < levels; level++)
            {
                texImage2D(Texture2D, level, Rgba8, Math.Max(1, width >> level), Math.Max(1, height >> level), 0, Rgba, UnsignedByte, null);
            }
        }

        texParameteri(Texture2D, MinFilter, LinearMipmapLinear);
        texParameteri(Texture2D, MagFilter, Linear);
        texParameteri(Texture2D, WrapS, ClampToEdge);
        texParameteri(Texture2D, WrapT, ClampToEdge);
        bindTexture(Texture2D, 0);
        return id;
    }

    /// <summary>Writes RGBA8 pixels, row by row from the top, into a rectangle of one level of the texture.</summary>
    public static void Write(uint id, int level, int x, int y, int width, int height, ReadOnlySpan<byte> pixels)
    {
        bindTexture(Texture2D, id);
        fixed (byte* data = pixels)
            texSubImage2D(Texture2D, level, x, y, width, height, Rgba, UnsignedByte, data);
        bindTexture(Texture2D, 0);
    }

    private static nint Function(string name)
    {
        nint raylib = NativeLibrary.Load(Raylib_cs.Raylib.NativeLibName, typeof(Raylib_cs.Raylib).Assembly, null);
        return *(nint*)NativeLibrary.GetExport(raylib, name);
    }
}
