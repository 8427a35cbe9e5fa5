using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// A component that changes a graphic's mesh on the same object whenever the graphic builds it. The mesh is a
/// triangle list (three vertices a triangle) in the graphic's rectangle space; a modifier may change its vertices
/// or replace its triangles, for instance to cut them where a colour ramp bends. Call
/// <see cref="Graphic.SetVerticesDirty"/> when a setting of the modifier changes so the mesh is built again.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(List<Vertex2D> vertices);
}
