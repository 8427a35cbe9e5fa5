/*
 * Checks the colour gradient laid over a UI image and the Rotate component. The gradient is tested
 * first as plain arithmetic on points of the unit square, then through real vertices: the fixture
 * builds a canvas with one image, and each Draw call returns the vertices of a fresh frame for the
 * corner colours to be compared. Rotate needs no drawing, so its test runs a bare runtime for a
 * set number of frames.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Presentation;
using Zorvik.Testing;

namespace Zorvik.Tests.Presentation;

public sealed class UIGradientTests
{
    /// <summary>
    /// Alpha is below one and the channels are half, so a gradient that replaced the image's colour
    /// instead of multiplying it would show.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 0.8f);

    /// <summary>
    /// The expected values follow 0.5 + (u - 0.5) * sin(degree) + (w - 0.5) * cos(degree). At 45
    /// degrees the corner (0, 0) gives 0.5 - 0.7071 = -0.2071, so positions may fall outside 0 to 1
    /// and are not clamped here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(90f, 0f, 0f, 0f)]
    [InlineData(90f, 1f, 0f, 1f)]
    [InlineData(90f, 0f, 1f, 0f)]
    [InlineData(90f, 1f, 1f, 1f)]
    [InlineData(45f, 0f, 0f, -0.2071068f)]
    [InlineData(45f, 1f, 0f, 0.5f)]
    [InlineData(45f, 0f, 1f, 0.5f)]
    [InlineData(45f, 1f, 1f, 1.2071068f)]
    [InlineData(45f, 0.5f, 0.5f, 0.5f)]
    [InlineData(45f, 0.5f, 0f, 0.1464466f)]
    public void TheGradientPositionOfAPointOfTheRectangleFollowsTheAngle(float degree, float u, float w, float expected) =>
        Assert.Equal(expected, NewUIGradient.GradientPosition(new Vector2(u, w), degree), 5);

    [Fact]
    public void TheDrawnCornersTakeTheGradientTimesTheImageColourAndFollowEveryChange()
    {
        using var ui = new InterfaceFixture();
        NewUIGradient gradient = ui.image.gameObject.AddComponent<NewUIGradient>();
        // At 90 degrees the position equals u, so the first colour belongs to the left edge and
        // the second to the right.
        gradient.degree = 90f;
        gradient.SetColor(Color.red, Color.blue);

        AssertCorners(ui.Draw(), left: Grey * Color.red, right: Grey * Color.blue);

        gradient.SetColor(Color.green, Color.white);
        // White is the neutral factor, so the right side is expected to be plain Grey.
        AssertCorners(ui.Draw(), left: Grey * Color.green, right: Grey);

        // Disabling the component must bring back the image's own colour on the next draw, with no
        // trace of the last gradient.
        gradient.enabled = false;
        AssertCorners(ui.Draw(), left: Grey, right: Grey);
    }

    [Fact]
    public void ASlantedGradientClampsAtTheCornersAndWhiteLeavesTheImageAsItIs()
    {
        using var ui = new InterfaceFixture();
        NewUIGradient gradient = ui.image.gameObject.AddComponent<NewUIGradient>();
        // No colours have been set yet, so this pins that a newly added gradient changes nothing.
        AssertCorners(ui.Draw(), left: Grey, right: Grey);

        gradient.degree = 45f;
        gradient.SetColor(Color.black, Color.white);
        List<Vertex2D> drawn = ui.Draw();

        // These two checks come first because Assert.All passes on an empty sequence; without them
        // a missing corner would go unnoticed.
        Assert.Contains(drawn, v => v.position == ui.bottomLeft);
        Assert.Contains(drawn, v => v.position == ui.topRight);
        // The bottom left lies at -0.2071 and the top right at 1.2071. Both are clamped to the end
        // colours, so exact equality is expected rather than a tolerance.
        Assert.All(drawn.Where(v => v.position == ui.bottomLeft), v => Assert.Equal(Grey * Color.black, v.color));
        Assert.All(drawn.Where(v => v.position == ui.topRight), v => Assert.Equal(Grey, v.color));
    }

    [Theory]
    [InlineData(1f, 120f)]
    [InlineData(0.5f, 70f)]
    [InlineData(0f, 20f)]
    public void RotateTurnsAboutTheVerticalAxisByItsSpeedInGameTimeAndKeepsTheOtherAngles(float timeScale, float expectedY)
    {
        var runtime = new EngineRuntime();
        Time.timeScale = timeScale;
        var spinner = new GameObject("Spinner");
        spinner.transform.localEulerAngles = new Vector3(10f, 20f, 30f);
        spinner.AddComponent<Rotate>();

        // At time scale 1 the 60 frames turn the object by 100 degrees, from 20 to 120; at 0.5
        // they turn it by 50, and at 0 it stays at 20.
        runtime.RunFrames(60);

        Vector3 angles = spinner.transform.eulerAngles;
        Assert.Equal(10f, angles.X, 3);
        Assert.Equal(expectedY, angles.Y, 3);
        Assert.Equal(30f, angles.Z, 3);
        runtime.Shutdown();
    }

    private static void AssertCorners(List<Vertex2D> drawn, Color left, Color right)
    {
        // One image is two triangles of three vertices, so two of its corners appear twice.
        Assert.Equal(6, drawn.Count);
        foreach (Vertex2D v in drawn)
        {
            // X is the same in canvas and view units, so the canvas centre can split the vertices
            // into left and right without conversion.
            Color expected = v.position.X < InterfaceFixture.center.X ? left : right;
            AssertNear.Equal(expected, v.color, 1e-4f, $"colour at {v.position}");
        }
    }

    /// <summary>A headless runtime with one grey 200 x 100 image on a canvas, drawn by the interface pass.</summary>
    private sealed class InterfaceFixture : IDisposable
    {
        public static readonly Vector2 center = new(300f, 400f);
        private static readonly Vector2 size = new(200f, 100f);

        private readonly EngineRuntime runtime = new();
        private readonly InterfacePass pass = new();
        private readonly RecordingGraphicsDevice device = new();

        public InterfaceFixture()
        {
            Canvas canvas = new GameObject("Canvas", new RectTransform(), null).AddComponent<Canvas>();
            var rect = new RectTransform();
            _ = new GameObject("Preview", rect, canvas.transform);
            // With both anchors at the canvas's bottom left, anchoredPosition is measured from
            // there. The image then spans 200 to 400 across and 350 to 450 up.
            rect.anchorMin = Vector2.Zero;
            rect.anchorMax = Vector2.Zero;
            rect.sizeDelta = size;
            rect.anchoredPosition = center;
            image = rect.gameObject.AddComponent<Image>();
            image.color = Grey;
        }

        public Image image { get; }

        /// <summary>The image's bottom left corner, in view units.</summary>
        public Vector2 bottomLeft => View(center - size / 2f);

        /// <summary>The image's top right corner, in view units.</summary>
        public Vector2 topRight => View(center + size / 2f);

        /// <summary>The vertices of one drawn frame, in view units.</summary>
        public List<Vertex2D> Draw()
        {
            // The device keeps what it records, so it is cleared first; otherwise a second draw
            // would return the vertices of both frames.
            device.Clear();
            pass.Draw(device, runtime);
            return [.. device.vertices];
        }

        /// <summary>Canvas units (y up) to view units (y down); a left-to-right order is the same in both.</summary>
        private static Vector2 View(Vector2 canvasPoint) => new(canvasPoint.X, Screen.height - canvasPoint.Y);

        public void Dispose() => runtime.Shutdown();
    }
}
