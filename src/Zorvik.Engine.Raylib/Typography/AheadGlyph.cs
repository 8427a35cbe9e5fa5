namespace Zorvik.Engine.Raylib.Typography;

/// <summary>
/// A glyph of a font file whose field is being made ahead. A class, so the store of those fields runs the collections'
/// precompiled code shared by reference types instead of code JIT-compiled on the frame that takes them.
/// </summary>
internal sealed record AheadGlyph(string file, int codepoint);
