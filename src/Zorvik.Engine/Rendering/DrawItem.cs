namespace Zorvik.Engine.Rendering;

/// <summary>A renderer with the keys it is drawn in order of: back to front.</summary>
internal readonly record struct DrawItem(int layer, int order, float z, long serial, Renderer renderer);
