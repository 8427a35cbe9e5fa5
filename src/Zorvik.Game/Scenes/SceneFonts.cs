using Zorvik.Engine.Typography;

namespace Zorvik.Scenes;

/// <summary>The shipped fonts, loaded once per process on first use.</summary>
public static class SceneFonts
{
    private static readonly Lazy<FontFace> LatinFace = new(() => FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", "NotoSans-Subset.json")));

    /// <summary>Font 0: Latin, Cyrillic and the Latin accents.</summary>
    public static FontFace latin => LatinFace.Value;
}
