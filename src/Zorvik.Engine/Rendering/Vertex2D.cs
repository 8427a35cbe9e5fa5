using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>One vertex of a draw call: position in the current view space, texture coordinate and tint.</summary>
public readonly record struct Vertex2D(Vector2 position, Vector2 uv, Color color);
