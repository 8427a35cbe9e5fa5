/*
 * Plays a known tone through the engine's mixer in a child process and checks what a recorder
 * hears on a private null sink. The recorder must be delivering samples before the child starts,
 * and it is stopped only after the child has exited. The recording is then scanned in short
 * windows to find the burst, and its level, pitch and length are compared with the constants in
 * SoundCheckChild that shaped the tone. Samples are interleaved stereo, so frame i holds its left
 * value at index 2 * i and its right value at 2 * i + 1.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Zorvik.Desktop.Tests.Audio;

[Collection(RealTimeAudioCollection.Name)]
public sealed class SoundOutputTests(ITestOutputHelper output)
{
    /// <summary>
    /// Frames in 10 ms, which is also the resolution of the measured burst length.
    /// </summary>
    private const int Window = NullSink.RecordRate / 100;
    /// <summary>
    /// RMS level that counts as sound, far below the tone's expected level of about 0.354.
    /// </summary>
    private const float Loud = 0.05f;

    [PulseAudioFact]
    public void A_tone_mixed_by_the_engine_reaches_the_sound_card_at_its_level_pitch_and_length()
    {
        using var sink = new NullSink();
        using Recording recording = sink.Record();
        recording.WaitUntilFlowing(TimeSpan.FromSeconds(10));

        (int exitCode, string log) = PlayTone(sink.serverAddress);
        // Gives the end of the tone time to pass from the server to the recorder, because Stop
        // kills the recorder.
        Thread.Sleep(300);
        float[] samples = recording.Stop();

        Assert.True(exitCode == 0, $"The sound check child exited with {exitCode}:\n{log}");
        int frames = samples.Length / 2;
        output.WriteLine($"recorded {frames / (double)NullSink.RecordRate:F2} s");

        // The burst: the first to the last 10 ms window whose level stands above the silence around it.
        int first = -1;
        int last = -1;
        // Scans the left channel only and skips a final partial window. A quiet window inside the
        // burst does not end it, since last moves on to the end of the latest loud window.
        for (int w = 0; w + Window <= frames; w += Window)
        {
            if (Rms(samples, w, Window, 0) > Loud)
            {
                first = first < 0 ? w : first;
                last = w + Window;
            }
        }

        // A burst starting in window 0 has no silence before it, so its true start and length
        // would be unknown.
        Assert.True(first > 0, first < 0 ? "No tone was recorded." : "The tone began before the recording.");
        double seconds = (last - first) / (double)NullSink.RecordRate;

        // Measure inside the burst, away from its edges.
        int margin = (last - first) / 10;
        // Drops a tenth at each end: a burst of 1.0 s is measured over its middle 0.8 s.
        int from = first + margin;
        int count = last - first - 2 * margin;
        double left = Rms(samples, from, count, 0);
        double right = Rms(samples, from, count, 1);
        // A sine crosses zero twice per cycle, so about 704 crossings in 0.8 s give 704 / 2 / 0.8
        // = 440 Hz.
        double frequency = ZeroCrossings(samples, from, count) / 2.0 / (count / (double)NullSink.RecordRate);
        output.WriteLine($"burst {seconds:F3} s from {first / (double)NullSink.RecordRate:F3} s, rms {left:F4} / {right:F4}, {frequency:F1} Hz");

        // The RMS of a sine is its peak over the square root of 2: 0.5 gives about 0.354, so 0.318
        // to 0.389 passes.
        double expectedRms = SoundCheckChild.ToneAmplitude / Math.Sqrt(2);
        Assert.InRange(seconds, SoundCheckChild.ToneSeconds - 0.05, SoundCheckChild.ToneSeconds + 0.05);
        Assert.InRange(left, expectedRms * 0.9, expectedRms * 1.1);
        Assert.InRange(right, expectedRms * 0.9, expectedRms * 1.1);
        Assert.InRange(frequency, SoundCheckChild.ToneFrequency - 3, SoundCheckChild.ToneFrequency + 3);
    }

    private static (int exitCode, string log) PlayTone(string server)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            ArgumentList = { "exec", typeof(SoundCheckChild).Assembly.Location, SoundCheckChild.Verb },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PULSE_SERVER"] = server;
        using Process child = Process.Start(start)!;
        // Both pipes are drained while the child runs; a full one would block it until the
        // timeout.
        Task<string> stdout = child.StandardOutput.ReadToEndAsync();
        Task<string> stderr = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            child.Kill();
            // ExitCode can be read only once the killed child has really exited.
            child.WaitForExit();
        }

        return (child.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>
    /// Root mean square of one channel, 0 for left and 1 for right. The frame count must be above
    /// zero, or the division yields NaN.
    /// </summary>
    private static double Rms(float[] samples, int firstFrame, int frames, int channel)
    {
        double sum = 0;
        for (int i = firstFrame; i < firstFrame + frames; i++)
        {
            double s = samples[2 * i + channel];
            sum += s * s;
        }

        return Math.Sqrt(sum / frames);
    }

    /// <summary>
    /// Counts sign changes between neighbouring left samples, starting at the second frame because
    /// each is compared with the one before. Zero counts as positive, so touching zero from above
    /// adds no crossing.
    /// </summary>
    private static int ZeroCrossings(float[] samples, int firstFrame, int frames)
    {
        int crossings = 0;
        for (int i = firstFrame + 1; i < firstFrame + frames; i++)
        {
            if (samples[2 * i - 2] < 0 != samples[2 * i] < 0)
            {
                crossings++;
            }
        }

        return crossings;
    }
}
