using System.Globalization;
using Zorvik.Desktop.Tests.Support;

namespace Zorvik.Desktop.Tests.Window;

/// <summary>Real clicks, wheel turns and key taps on a shown window under an X server, sent through XTEST as a mouse and a keyboard would.</summary>
[Collection(SessionDisplayCollection.Name)]
public sealed class ClickTests(XDisplay display) : IClassFixture<XDisplay>
{
    private const int Clicks = 5;

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Clicks_taps_the_hover_and_the_wheel_each_reach_the_game_at_an_unchanged_pace(int fps)
    {
        (int exitCode, string output) = CheckChild.Run(display, ClickCheckChild.Verb, fps.ToString(CultureInfo.InvariantCulture), Clicks.ToString(CultureInfo.InvariantCulture), "8");
        Assert.True(exitCode == 0, $"{ClickCheckChild.Verb} exited with {exitCode}:\n{output}");

        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int[] began = Frames(lines, "began");
        int[] ended = Frames(lines, "ended");
        int[][] sent = [.. lines.Where(line => line.StartsWith("click ", StringComparison.Ordinal)).Select(line => line.Split(' ')[1..].Select(number => int.Parse(number, CultureInfo.InvariantCulture)).ToArray())];
        Assert.True(sent.Length >= Clicks && began.Length == sent.Length && ended.Length == sent.Length, $"{began.Length} and {ended.Length} of {sent.Length} clicks began and ended in the game:\n{output}");

        // A touch begins no earlier than the frame its press was sent in and ends by the frame after raylib saw
        // its release; a click raylib saw whole before the next frame began must begin in that frame and end in
        // the next, and at least one does so, which only input polled while the frame waits allows.
        for (int i = 0; i < sent.Length; i++)
        {
            (int before, int released) = (sent[i][0], sent[i][1]);
            Assert.True(before <= began[i] && began[i] < ended[i] && ended[i] <= released + 1, $"Click {i} sent in frame {before} and seen released in frame {released}:\n{output}");
        }

        Assert.True(sent.Any(click => click[0] == click[1]), $"No click was seen whole within one frame:\n{output}");
        Assert.True(Frames(lines, "key").Length == Clicks, $"{Frames(lines, "key").Length} of {Clicks} taps reached the game:\n{output}");
        Assert.True(lines.Contains("mouse 540 960") && lines.Contains("wheel 2"), $"The hover or the wheel did not reach the game:\n{output}");

        // The wait still paces the frames (a lower bound only: a slow machine may take longer).
        double frameMs = double.Parse(lines.Single(line => line.StartsWith("frame ", StringComparison.Ordinal))[6..], CultureInfo.InvariantCulture);
        Assert.True(frameMs > 0.9 * 1000.0 / fps, $"Frames took {frameMs} ms at {fps} fps.");
    }

    [Fact]
    public void A_click_in_a_barred_window_reaches_the_button_under_it_in_view_pixels_and_a_resize_fits_the_view_again()
    {
        (int exitCode, string output) = CheckChild.Run(display, ViewCheckChild.Verb);
        Assert.True(exitCode == 0, $"{ViewCheckChild.Verb} exited with {exitCode}:\n{output}");

        // The view is 270 x 360 from x 105 of the window; the click 37 pixels in from its top-left corner.
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(["screen 270 360", "began 37 323", "clicked", "screen 300 400", "resized 1"], lines.Where(line => !line.StartsWith("INFO", StringComparison.Ordinal)));
    }

    private static int[] Frames(string[] lines, string phase) =>
        [.. lines.Where(line => line.StartsWith(phase + " ", StringComparison.Ordinal)).Select(line => int.Parse(line[(phase.Length + 1)..], CultureInfo.InvariantCulture))];
}
