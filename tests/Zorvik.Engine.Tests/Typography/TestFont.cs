using System.Text;
using Zorvik.Engine.Typography;

namespace Zorvik.Engine.Tests.Typography;

/// <summary>
/// A font with round numbers: 100 units per em, ascender 80, descender -20 (line height 1 em). Printable ASCII
/// advances 50 with ink 5..45, 'W' 100, space 25, a few CJK characters 100. At size 10 'a' advances 5.
/// </summary>
internal static class TestFont
{
    public static readonly FontFace face = FontFace.Parse("test", Encoding.UTF8.GetBytes("""
        {
          "file": "test.ttf", "unitsPerEm": 100, "ascender": 80, "descender": -20, "lineGap": 0,
          "glyphs": [
            [32, 1, 25, 0, 0], [33, 94, 50, 5, 45], [87, 1, 100, 0, 100],
            [12290, 1, 100, 10, 40], [20013, 1, 100, 5, 95], [25991, 1, 100, 5, 95], [131072, 1, 100, 5, 95]
          ]
        }
        """), "/fonts");
}
