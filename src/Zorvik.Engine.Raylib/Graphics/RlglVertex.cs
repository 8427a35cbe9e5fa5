using System.Runtime.InteropServices;

namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>
/// The three rlgl calls made for every vertex, bound without the switch to preemptive GC mode that an ordinary
/// native call makes: each only stores a few numbers in rlgl's buffer, so the switch cost more than the call.
/// Callers make room in the batch first (<c>rlCheckRenderBatchLimit</c>), so none of them sends the batch.
/// </summary>
internal static partial class RlglVertex
{
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlColor4ub")]
    [SuppressGCTransition]
    public static partial void Color4ub(byte r, byte g, byte b, byte a);

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlTexCoord2f")]
    [SuppressGCTransition]
    public static partial void TexCoord2f(float u, float v);

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlVertex2f")]
    [SuppressGCTransition]
    public static partial void Vertex2f(float x, float y);
}
