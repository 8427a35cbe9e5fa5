using System.Runtime.InteropServices;

namespace Zorvik.Benchmarks.Rendering;

/// <summary>
/// Counts the OpenGL draw calls raylib makes: raylib calls GL through function pointers it exports (its GL loader's
/// <c>glad_glDrawArrays</c> and <c>glad_glDrawElements</c>), which are swapped for counting ones that pass each call
/// on. Install once the window (and so the GL context) is open.
/// </summary>
public static unsafe class GlDrawCounter
{
    private static delegate* unmanaged<uint, int, int, void> drawArrays;
    private static delegate* unmanaged<uint, int, uint, void*, void> drawElements;

    public static long draws { get; private set; }

    public static void Install()
    {
        nint raylib = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
        nint* arrays = (nint*)NativeLibrary.GetExport(raylib, "glad_glDrawArrays");
        nint* elements = (nint*)NativeLibrary.GetExport(raylib, "glad_glDrawElements");
        if (drawArrays is null)
        {
            drawArrays = (delegate* unmanaged<uint, int, int, void>)*arrays;
            drawElements = (delegate* unmanaged<uint, int, uint, void*, void>)*elements;
            *arrays = (nint)(delegate* unmanaged<uint, int, int, void>)&CountedDrawArrays;
            *elements = (nint)(delegate* unmanaged<uint, int, uint, void*, void>)&CountedDrawElements;
        }
    }

    [UnmanagedCallersOnly]
    private static void CountedDrawArrays(uint mode, int first, int count)
    {
        draws++;
        drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void CountedDrawElements(uint mode, int count, uint type, void* indices)
    {
        draws++;
        drawElements(mode, count, type, indices);
    }
}
