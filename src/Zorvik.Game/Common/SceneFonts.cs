using Zorvik.Engine.Typography;

namespace Zorvik.Common;

/// <summary>The three shipped fonts, each loaded once per process on first use.</summary>
public static class SceneFonts
{
    private static readonly Lazy<FontFace>[] Faces =
    [
        new(() => Load("NotoSans-Subset")),
        new(() => Load("NotoSansKR-Subset")),
        new(() => Load("NotoSansCJK-Subset")),
    ];

    /// <summary>Font 0: Latin, Cyrillic and the Latin accents.</summary>
    public static FontFace latin => Faces[0].Value;

    /// <summary>Font 0 for English, 1 for Korean, 2 for German, French, Japanese, Russian and Chinese.</summary>
    public static FontFace Font(int index) => Faces[index].Value;

    private static FontFace Load(string name) => FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", name + ".json"));
}
