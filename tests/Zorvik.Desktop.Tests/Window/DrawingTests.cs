/*
 * Starts child processes that draw known pictures in a hidden window, then compares single pixels
 * of each saved screenshot with expected colours. Shoot runs the child on the shared X display and
 * returns the file only after a zero exit code. AssertPixels then turns view coordinates into
 * pixels, while the mask test reads the image itself because its points are already pixels. The
 * last theory needs no screenshot and checks only the numbers from ViewTransform.
 */
using Raylib_cs;
using Zorvik.Desktop.Tests.Support;
using Zorvik.Engine.Raylib.Windowing;
using Zorvik.Testing;
using EngineColor = Zorvik.Engine.Mathematics.Color;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>The Raylib backend in a real (hidden) window: what the render pipeline draws lands where the geometry puts it.</summary>
[Collection(SessionDisplayCollection.Name)]
public sealed class DrawingTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a folder of its own,
    /// while the display fixture is shared by the class.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zorvik-drawing-").FullName;

    /// <summary>
    /// Runs after a failed test too, so a screenshot has to be copied elsewhere to be looked at
    /// later.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The child puts world (x, y) at view (540 + x, 960 - y). The red square of side 200 at (-270,
    /// 480) therefore covers view x 170 to 370 and y 380 to 580: (175, 385) is 5 units inside its
    /// corner and (270, 360) is 20 above it.
    /// </summary>
    [Fact]
    public void Sprites_circles_and_lines_are_drawn_in_place_in_layer_order_inside_the_letterbox()
    {
        // The point 120 across and 120 up from the green centre is about 170 away, beyond the
        // radius of 150 but within the circle's bounding square, so a circle drawn as a full quad
        // fails there. The magenta sample fails if draw order wins over sorting layer, since the
        // red square is drawn later.
        string path = Shoot(DrawingCheckChild.Verb, "drawing.png");

        (string what, Vector2 view, EngineColor expected)[] samples =
        [
            ("background", new Vector2(540f, 200f), DrawingCheckChild.Background),
            ("background low on the left", new Vector2(10f, 1700f), DrawingCheckChild.Background),
            ("background in the view's extra width", new Vector2(-160f, 200f), DrawingCheckChild.Background),
            ("red square", new Vector2(270f, 480f), DrawingCheckChild.Red),
            ("red square's corner", new Vector2(175f, 385f), DrawingCheckChild.Red),
            ("beside the red square", new Vector2(270f, 360f), DrawingCheckChild.Background),
            ("green circle", new Vector2(810f, 480f), DrawingCheckChild.Green),
            ("green circle's rim", new Vector2(810f + 140f, 480f), DrawingCheckChild.Green),
            ("outside the green circle's curve", new Vector2(810f + 120f, 480f - 120f), DrawingCheckChild.Background),
            ("magenta circle over the square behind it", new Vector2(540f, 960f), DrawingCheckChild.Magenta),
            ("square behind, past the circle", new Vector2(540f + 130f, 960f + 130f), DrawingCheckChild.Red),
            ("yellow line", new Vector2(540f, 1260f), DrawingCheckChild.Yellow),
            ("yellow line's end", new Vector2(930f, 1260f), DrawingCheckChild.Yellow),
            ("above the yellow line", new Vector2(540f, 1230f), DrawingCheckChild.Background),
            ("past the yellow line's end", new Vector2(960f, 1260f), DrawingCheckChild.Background),
        ];
        // The yellow line covers view y 1240 to 1280 and ends at x 940, so the samples at y 1230
        // and x 960 fail if it is too wide or has extended ends.
        AssertPixels(path, samples);
    }

    [Fact]
    public void A_distortion_draw_shows_the_grabbed_picture_moved_by_its_offset_map()
    {
        // With a move of 144, the point at x 490 shows what lies at 634, on the green side, and
        // the one at 370 shows 514, still red. The same x of 490 is also read at y 200, outside
        // the quad, to prove that the quad makes the change.
        string path = Shoot(DistortionCheckChild.Verb, "distortion.png");

        // A full move is a tenth of the view's width, 144 world units: inside a quad the edge behind it appears that far the other way.
        (string what, Vector2 view, EngineColor expected)[] samples =
        [
            ("left of the edge, outside the quad", new Vector2(490f, 200f), DistortionCheckChild.Red),
            ("left of the edge, inside the quad moving right", new Vector2(490f, 480f), DistortionCheckChild.Green),
            ("far left inside the quad, beyond the move", new Vector2(370f, 480f), DistortionCheckChild.Red),
            ("right of the edge, inside the quad", new Vector2(590f, 480f), DistortionCheckChild.Green),
            ("below the edge, outside the quad", new Vector2(200f, 1490f), DistortionCheckChild.Yellow),
            ("below the edge, inside the quad moving up", new Vector2(540f, 1490f), DistortionCheckChild.Blue),
            ("far below inside the quad, beyond the move", new Vector2(540f, 1610f), DistortionCheckChild.Yellow),
            ("above the edge, inside the quad", new Vector2(540f, 1400f), DistortionCheckChild.Blue),
        ];
        AssertPixels(path, samples);
    }

    [Fact]
    public void Pictures_sharing_the_atlas_keep_their_own_texels_large_small_and_stretched_along_a_line()
    {
        // Red at the start and just before the middle, then blue just past it and at the end,
        // means the picture is stretched once along the line; a repeated picture would change
        // colour earlier. The small picture is read 12 units, or 6 pixels, either side of its
        // middle.
        string path = Shoot(AtlasCheckChild.Verb, "atlas.png");

        // Edges are sampled a few pixels inside, where the picture's own colour must hold at every mipmap level used.
        (string what, Vector2 view, EngineColor expected)[] samples =
        [
            ("large picture's left half", new Vector2(540f - 270f - 180f, 480f), AtlasCheckChild.Red),
            ("large picture's right half", new Vector2(540f - 270f + 180f, 480f), AtlasCheckChild.Blue),
            ("large picture's top left corner", new Vector2(540f - 270f - 190f, 480f - 190f), AtlasCheckChild.Red),
            ("large picture's bottom right corner", new Vector2(540f - 270f + 190f, 480f + 190f), AtlasCheckChild.Blue),
            ("beside the large picture", new Vector2(540f - 270f - 220f, 480f), AtlasCheckChild.Background),
            ("next picture on the atlas", new Vector2(540f + 270f + 90f, 480f), AtlasCheckChild.Green),
            ("small picture's left half", new Vector2(540f - 270f - 12f, 960f), AtlasCheckChild.Red),
            ("small picture's right half", new Vector2(540f - 270f + 12f, 960f), AtlasCheckChild.Blue),
            ("line's picture at its start", new Vector2(540f - 390f, 1260f), AtlasCheckChild.Red),
            ("line's picture before its middle", new Vector2(540f - 20f, 1260f), AtlasCheckChild.Red),
            ("line's picture past its middle", new Vector2(540f + 20f, 1260f), AtlasCheckChild.Blue),
            ("line's picture at its end", new Vector2(540f + 390f, 1260f), AtlasCheckChild.Blue),
            ("untextured line", new Vector2(540f + 270f, 960f), AtlasCheckChild.Plain),
            ("untextured line's edge", new Vector2(540f + 270f, 960f + 95f), AtlasCheckChild.Plain),
        ];
        AssertPixels(path, samples);
    }

    [Fact]
    public void Interface_masks_scissor_their_descendants_within_the_view_and_nested_masks_to_their_overlap()
    {
        // The two masks overlap at x 410 to 460 and y 380 to 430, and (435, 405) is its centre.
        // The points (435, 350) and (490, 405) are inside the inner mask but outside the panel, so
        // they turn blue if the inner mask replaces the outer one instead of being cut by it.
        Image image = Raylib_cs.Raylib.LoadImage(Shoot(MaskCheckChild.Verb, "mask.png"));
        // The image's pixels are native memory that the garbage collector doesn't free, so they
        // are unloaded even when an assertion throws.
        try
        {
            // In view pixels: no camera draws, so whatever a mask cuts away stays black.
            (string what, int x, int y, EngineColor expected)[] samples =
            [
                ("the bar inside the panel", 300, 480, MaskCheckChild.Bar),
                ("the bar left of the panel", 200, 480, EngineColor.black),
                ("the bar right of the panel", 600, 480, EngineColor.black),
                ("the panel", 300, 400, MaskCheckChild.Panel),
                ("the inner square inside both masks", 435, 405, MaskCheckChild.Inner),
                ("the inner square above the panel", 435, 350, EngineColor.black),
                ("the inner square right of the panel", 490, 405, EngineColor.black),
                ("the panel below the inner mask", 440, 450, MaskCheckChild.Panel),
            ];
            foreach ((string what, int x, int y, EngineColor expected) in samples)
            {
                // The screenshot holds the view without the window's bars, so x and y index it
                // directly.
                Color actual = Raylib_cs.Raylib.GetImageColor(image, x, y);
                var seen = new EngineColor(actual.R / 255f, actual.G / 255f, actual.B / 255f, expected.a);
                // The panel's 0.5 is 127.5 of 255, which no byte can hold, so an exact comparison
                // would fail. Alpha is copied from the expected colour and can't cause a mismatch.
                AssertNear.Equal(expected, seen, 12f / 255f, $"{what} at ({x}, {y})");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// The cases bracket the allowed shapes, from 3:7 to 3:4. A 1080 x 1000 window is too wide, so
    /// the view is 750 wide with bars of (1080 - 750) / 2 = 165; a 540 x 1400 window is too tall,
    /// so it is 1260 high with bars of 70.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(640, 960, 0, 0, 640, 960)]
    [InlineData(1080, 2340, 0, 0, 1080, 2340)]
    [InlineData(1536, 2048, 0, 0, 1536, 2048)]
    [InlineData(1080, 1000, 165, 0, 750, 1000)]
    [InlineData(1920, 1080, 555, 0, 810, 1080)]
    [InlineData(540, 1400, 0, 70, 540, 1260)]
    public void The_view_takes_the_window_s_shape_within_its_range_and_is_barred_and_centred_beyond(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        ViewTransform view = ViewTransform.Fit(windowWidth, windowHeight);

        Assert.Equal((x, y, width, height), ((int)view.offset.X, (int)view.offset.Y, view.width, view.height));
        // View and window pixels are the same size, so the mapping only adds the offset: in the
        // 1080 x 1000 case (10, 20) becomes (175, 20).
        AssertNear.Equal(new Vector2(x + 10f, y + 20f), view.ViewToWindow(new Vector2(10f, 20f)), 1e-3f);
        AssertNear.Equal(new Vector2(10f, 20f), view.WindowToView(view.ViewToWindow(new Vector2(10f, 20f))), 1e-3f);
    }

    /// <summary>
    /// Checks colours at points of a screenshot given in world units plus (540, 960), y down, as they lie on a
    /// 1080 x 1920 view. The view is 720 x 960 pixels at half a pixel per world unit, so it shows that area and
    /// more on the left and right; the screenshot holds the view only.
    /// </summary>
    private static void AssertPixels(string path, (string what, Vector2 view, EngineColor expected)[] samples)
    {
        Image image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            // The mapping below holds only for a screenshot of exactly this size, so a wrong size
            // fails here rather than as a puzzling colour.
            Assert.Equal((HiddenWindowShot.ViewWidth, HiddenWindowShot.WindowHeight), (image.Width, image.Height));
            foreach ((string what, Vector2 view, EngineColor expected) in samples)
            {
                // View (270, 480) becomes pixel (-135 + 360, 240) = (225, 240). Samples must keep
                // x from -180 to below 1260 and y from 0 to below 1920 to stay on the image.
                Color actual = Raylib_cs.Raylib.GetImageColor(image, (int)((view.X - 540f) / 2f + HiddenWindowShot.ViewWidth / 2f), (int)(view.Y / 2f));
                // The screenshot is opaque: only the colour is compared, within 12 of 255 per channel.
                var seen = new EngineColor(actual.R / 255f, actual.G / 255f, actual.B / 255f, expected.a);
                AssertNear.Equal(expected, seen, 12f / 255f, $"{what} at view {view}");
            }
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>Runs a check child that draws into a hidden window and saves its screenshot; returns the file.</summary>
    private string Shoot(string verb, string fileName)
    {
        string path = Path.Combine(folder, fileName);
        (int exitCode, string log) = CheckChild.Run(display, verb, path);
        // HiddenWindowShot.Run gives 1 for bad arguments and 2 when no file was saved; the child's
        // log goes into the message because it is the only trace of what went wrong there.
        Assert.True(exitCode == 0, $"{verb} exited with {exitCode}:\n{log}");
        return path;
    }
}
