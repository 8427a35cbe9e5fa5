/*
 * Checks the size and place of the game's window on monitors of several shapes. Two tests start a
 * real process on a laptop-sized X display, one reading the window's rectangle from the child's
 * output and the other the size of a screenshot. The theories call MonitorFit directly, so they
 * cover monitors that the display doesn't have.
 */
using Zorvik.Desktop.Tests.Program;
using Zorvik.Desktop.Tests.Support;
using Zorvik.Engine.Raylib.Windowing;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>A window opened without a size fits its monitor whole, in the game's portrait shape.</summary>
public sealed class WindowFitTests(LaptopXDisplay display) : IClassFixture<LaptopXDisplay>
{
    [Fact]
    public void The_first_window_lies_wholly_on_a_768_pixel_high_screen_with_room_for_panels()
    {
        (int exitCode, string output) = CheckChild.Run(display, FitCheckChild.Verb);
        Assert.True(exitCode == 0, $"{FitCheckChild.Verb} exited with {exitCode}:\n{output}");

        // The child prints X Y W H on one line; any further output would make the parse or the
        // four-element pattern below fail.
        int[] rect = [.. output.Trim().Split(' ').Select(int.Parse)];
        // The 30 pixels kept free above and below are the room for panels, and the cross product
        // tests 9:16 without rounding.
        Assert.True(rect is [var x, var y, var width, var height]
            && x >= 0 && x + width <= LaptopXDisplay.Width
            && y >= 30 && y + height <= LaptopXDisplay.Height - 30
            && height >= 600 && width * 16 == height * 9,
            $"The window is at {output.Trim()} (x y width height) on a {LaptopXDisplay.Width} x {LaptopXDisplay.Height} screen.");
    }

    [Theory]
    [InlineData(1366, 768)]
    [InlineData(1920, 1080)]
    [InlineData(3840, 2160)]
    [InlineData(1080, 1920)]
    [InlineData(800, 1280)]
    [InlineData(1024, 600)]
    public void A_fitted_window_is_9_by_16_and_takes_most_of_the_usable_height_or_width(int monitorWidth, int monitorHeight)
    {
        (int width, int height) = MonitorFit.Portrait(monitorWidth, monitorHeight);

        // Exact equality in integers needs a width that is a multiple of 9 and a height that is
        // the same multiple of 16.
        Assert.Equal(width * 16, height * 9);
        float usableWidth = (1f - MonitorFit.Margin) * monitorWidth;
        float usableHeight = (1f - MonitorFit.Margin) * monitorHeight;
        Assert.True(width <= usableWidth && height <= usableHeight, $"{width}x{height} does not fit {monitorWidth}x{monitorHeight}.");
        // The next larger exact size is 9 wider and 16 higher, so one side must lack room for that
        // step.
        Assert.True(width > usableWidth - 9 || height > usableHeight - 16, $"{width}x{height} leaves room on {monitorWidth}x{monitorHeight}.");
    }

    [Fact]
    public void A_window_asked_for_taller_than_the_screen_keeps_its_shape_and_its_view_fills_it()
    {
        string folder = Directory.CreateTempSubdirectory("zorvik-fit-").FullName;
        try
        {
            string path = Path.Combine(folder, "shot.png");
            (int exitCode, _, string error) = DesktopProcess.Run(
                ["--scene", "Game", "--window", "1080x2340", "--frames", "5", "--screenshot", path, "--data-dir", Path.Combine(folder, "data")],
                display.environment);
            Assert.True(exitCode == 0, $"zorvik exited with {exitCode}:\n{error}");

            Raylib_cs.Image shot = Raylib_cs.Raylib.LoadImage(path);
            // The expected size comes from the same MonitorFit.Shrink that the theory below pins
            // to fixed numbers.
            Assert.Equal(MonitorFit.Shrink(1080, 2340, LaptopXDisplay.Width, LaptopXDisplay.Height), (shot.Width, shot.Height));
            Raylib_cs.Raylib.UnloadImage(shot);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1080, 2340, 1280, 2400, 1080, 2340)]
    [InlineData(1080, 2340, 1366, 768, 311, 675)]
    [InlineData(1536, 2048, 1920, 1080, 712, 950)]
    public void An_asked_size_is_kept_where_it_fits_and_else_shrunk_to_the_usable_height_in_its_own_shape(
        int width, int height, int monitorWidth, int monitorHeight, int fittedWidth, int fittedHeight)
    {
        // At height 675 the width is 1080 * 675 / 2340 = 311.5, expected as 311: fractions are
        // dropped.
        Assert.Equal((fittedWidth, fittedHeight), MonitorFit.Shrink(width, height, monitorWidth, monitorHeight));
    }
}
