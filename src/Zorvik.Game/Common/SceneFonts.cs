using Zorvik.Engine.Typography;

namespace Zorvik.Common;

/// <summary>
/// The three shipped fonts, one face each per process. A face reads its metrics when a text in it is first laid
/// out, so the Korean and CJK tables stay unread while only Latin text shows.
/// </summary>
public static class SceneFonts
{
    private static readonly FontFace[] Faces = [Load("NotoSans-Subset"), Load("NotoSansKR-Subset"), Load("NotoSansCJK-Subset")];

    /// <summary>Font 0: Latin, Cyrillic and the Latin accents.</summary>
    public static FontFace latin => Faces[0];

    /// <summary>Font 0 for English, 1 for Korean, 2 for German, French, Japanese, Russian and Chinese.</summary>
    public static FontFace Font(int index) => Faces[index];

    private static FontFace Load(string name) => FontFace.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", name + ".json"));
}
