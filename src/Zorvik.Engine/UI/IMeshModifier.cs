using Zorvik.Engine.Rendering;

namespace Zorvik.Engine.UI;

/// <summary>
/// A component that changes a graphic's vertices on the same object whenever the graphic builds its mesh. The
/// vertices are in the graphic's rectangle space; call <see cref="Graphic.SetVerticesDirty"/> when a setting of
/// the modifier changes so the mesh is built again.
/// </summary>
public interface IMeshModifier
{
    void ModifyMesh(Span<Vertex2D> vertices);
}
