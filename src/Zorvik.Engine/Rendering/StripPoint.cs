using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Rendering;

/// <summary>One point of a drawn strip: where it is, how wide, its colour and its texture coordinate along the strip.</summary>
internal record struct StripPoint(Vector2 position, float width, Color color, float u);
