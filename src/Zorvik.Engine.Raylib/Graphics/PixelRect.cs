namespace Zorvik.Engine.Raylib.Graphics;

/// <summary>A rectangle of window pixels in OpenGL's orientation: x from the left, y from the bottom.</summary>
internal readonly record struct PixelRect(int x, int y, int width, int height);
