/*
 * Checks the triangles an Image produces when it is partly filled or keeps its sprite's aspect.
 * Each test places one image on the same canvas rectangle, draws the scene and turns the vertices
 * back into fractions of that rectangle. Area and Fraction then give the covered share and its
 * bounds, so expectations do not depend on how the shape is split into triangles.
 */
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class ImageGeometryTests
{
    // The image covers canvas x 440..640 and y 910..1010; fractions below are of that rectangle.
    private static readonly Vector2 Center = new(540, 960);
    private static readonly Vector2 Size = new(200, 100);

    /// <summary>
    /// View y runs down from the top of a 1920 unit high view while canvas y runs up, hence the
    /// subtraction. A vertex at view (540, 960) gives (0.5, 0.5).
    /// </summary>
    private static Vector2 Fraction(Vertex2D v) => new((v.position.X - 440f) / 200f, (1920f - v.position.Y - 910f) / 100f);

    /// <summary>
    /// Takes three vertices per triangle and ignores their winding. Overlapping triangles count
    /// twice, so a full image gives 1 only if its triangles do not overlap.
    /// </summary>
    private static float Area(Vertex2D[] triangles)
    {
        float area = 0f;
        for (int i = 0; i < triangles.Length; i += 3)
        {
            Vector2 a = Fraction(triangles[i]), b = Fraction(triangles[i + 1]), c = Fraction(triangles[i + 2]);
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }

        return area;
    }

    /// <summary>
    /// For the radial cases, origin 0 is the bottom, 2 the top and 3 the left. From the top, 0.125
    /// clockwise reaches the upper right corner: a triangle with both legs 0.5, of area 0.125.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.5f, 0.5f, 0f, 0.5f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.5f, 0.5f, 0.5f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Horizontal, 0, true, 1f, 1f, 0f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, 0.5f, 0f, 1f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, 0, true, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.125f, 0.125f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, 2, true, 0.25f, 0.25f, 0.5f, 1f, 0.5f, 1f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.5f, 0.5f, 0f, 0.5f, 0f, 1f)]
    [InlineData(FillMethod.Radial360, 0, false, 0.5f, 0.5f, 0.5f, 1f, 0f, 1f)]
    [InlineData(FillMethod.Radial360, 3, false, 0.5f, 0.5f, 0f, 1f, 0f, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, true, 1f, 1f, 0f, 1f, 0f, 1f)]
    public void A_filled_image_covers_its_fraction_of_the_rectangle_from_its_origin(
        FillMethod method, int origin, bool clockwise, float amount, float area, float xMin, float xMax, float yMin, float yMax)
    {
        using var scene = new InterfaceScene();
        Image image = InterfaceScene.Image("gauge", scene.canvas.transform, Center, Size);
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillClockwise = clockwise;
        image.fillAmount = amount;

        Vertex2D[] drawn = [.. scene.Draw().vertices];

        Assert.Equal(area, Area(drawn), 3);
        foreach (Vertex2D v in drawn)
        {
            Vector2 f = Fraction(v);
            Assert.InRange(f.X, xMin - 1e-4f, xMax + 1e-4f);
            Assert.InRange(f.Y, yMin - 1e-4f, yMax + 1e-4f);

            // The texture is cut with the geometry (v runs down from the sprite's top row).
            Assert.Equal(f.X, v.uv.X, 3);
            Assert.Equal(1f - f.Y, v.uv.Y, 3);
        }
    }

    [Fact]
    public void Changing_the_fill_rebuilds_the_geometry()
    {
        using var scene = new InterfaceScene();
        Image image = InterfaceScene.Image("gauge", scene.canvas.transform, Center, Size);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.fillAmount = 1f;
        // Drawing once at full builds the geometry, so the second draw would show a stale shape if
        // the change went unnoticed.
        Assert.Equal(1f, Area([.. scene.Draw().vertices]), 3);

        image.fillAmount = 0.25f;

        Assert.Equal(0.25f, Area([.. scene.Draw().vertices]), 3);
    }

    [Fact]
    public void Preserving_the_aspect_fits_the_sprite_inside_the_rectangle_by_the_pivot()
    {
        using var scene = new InterfaceScene();
        Image image = InterfaceScene.Image("icon", scene.canvas.transform, Center, Size);
        image.rectTransform.pivot = new Vector2(0f, 0.5f);
        // With the pivot on the left edge, x 440 keeps the image on the rectangle that Fraction
        // assumes.
        image.rectTransform.anchoredPosition = new Vector2(440, 960);
        image.sprite = new Sprite("square", new Texture2D("square", 4, 4, () => new byte[64]), new Vector2(32, 32));
        image.preserveAspect = true;

        Vertex2D[] drawn = [.. scene.Draw().vertices];

        // A square sprite in a 200 by 100 rectangle shrinks to 100 by 100, half the area, and the
        // left pivot holds it in the left half.
        Assert.Equal(0.5f, Area(drawn), 3);
        Assert.All(drawn, v => Assert.InRange(Fraction(v).X, -1e-4f, 0.5f + 1e-4f));
    }
}
