/*
 * Checks that a SoundBuffer filled window by window holds the same samples as one filled in a
 * single pass, looping or not. The same writes are replayed for each window, so the buffer must
 * drop or wrap whatever falls outside the current one. A second test checks Touches, which says
 * whether a span reaches the window.
 */
using Zorvik.Presentation.Sounds;

namespace Zorvik.Tests.Presentation.Sounds;

/// <summary>Sounds made whole or a window at a time, as the music is.</summary>
public sealed class SoundBufferTests
{
    private const int Frames = 1000;

    /// <summary>Notes inside, across window edges, over a loop's seam and from before its start, and single writes.</summary>
    private static void Write(SoundBuffer buffer)
    {
        // With windows split at 300 and 700, the note at 230 spans 230 to 529 and crosses the
        // first edge; the one at 850 runs to 1149, past the end at 1000.
        float[] note = [.. Enumerable.Range(0, 300).Select(i => MathF.Sin(i * 0.1f))];
        foreach (int first in (int[])[-120, 50, 230, 480, 850, 1900])
        {
            buffer.Stamp(note, first, 0.7f, 0.3f);
        }

        for (int frame = -50; frame < Frames + 50; frame += 37)
        {
            buffer.Add(frame, 0.01f * frame, -0.02f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_made_a_window_at_a_time_holds_what_one_made_whole_holds(bool loops)
    {
        using var whole = new SoundBuffer(Frames, loops, Frames);
        Write(whole);
        float[] expected = whole.window.ToArray();

        using var windowed = new SoundBuffer(Frames, loops, 400);
        var joined = new List<float>();
        foreach ((int start, int length) in (ReadOnlySpan<(int, int)>)[(0, 300), (300, 400), (700, 300)])
        {
            windowed.MoveWindow(start, length);
            Write(windowed);
            joined.AddRange(windowed.window.ToArray());
        }

        Assert.Equal(expected, joined);
    }

    [Theory]
    [InlineData(true, 900, 200, true)]
    [InlineData(false, 900, 200, false)]
    [InlineData(true, -150, 100, false)]
    [InlineData(true, -150, 200, true)]
    [InlineData(false, -150, 200, true)]
    [InlineData(true, 300, 50, false)]
    [InlineData(true, 299, 1, true)]
    public void A_window_knows_which_writes_reach_it(bool loops, int first, int length, bool touches)
    {
        // When looping, 900 plus 200 frames wraps onto 0 to 99 and touches, while -150 plus 100
        // lands on 850 to 949 and misses. The window's end, 300, is exclusive.
        using var buffer = new SoundBuffer(Frames, loops, 300);
        buffer.MoveWindow(0, 300);
        Assert.Equal(touches, buffer.Touches(first, length));
    }
}
