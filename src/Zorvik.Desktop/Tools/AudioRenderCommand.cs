using System.Diagnostics;
using System.Globalization;
using Zorvik.Engine.Audio;
using Zorvik.Presentation.Sounds;

namespace Zorvik.Desktop.Tools;

/// <summary>
/// <c>--render-audio DIR</c>: plays every sound of the game through the mixer and writes what comes out as
/// 16-bit stereo WAV files, so the sounds can be heard and measured (for example with <c>sox FILE -n stat</c>):
/// one file per effect, the whole music loop, 20 seconds of the music backwards as fever plays it, and 10 seconds
/// across the loop's seam.
/// </summary>
public static class AudioRenderCommand
{
    public const float ReversedSeconds = 20f;
    public const float SeamSeconds = 10f;

    /// <summary>Renders every sound into <paramref name="directory"/>; a folder that cannot be made or written is bad input.</summary>
    public static int Run(string directory, TextWriter output)
    {
        try
        {
            return Render(directory, output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"--render-audio: cannot write the sounds into {directory}: {PathProblem.Reason(directory, e, folder: true)}.");
        }
    }

    private static int Render(string directory, TextWriter output)
    {
        Directory.CreateDirectory(directory);
        output.WriteLine("sound            length (s)  synthesis (ms)");
        foreach (string key in SoundBank.EffectKeys.Append(SoundBank.MusicKey))
        {
            var watch = Stopwatch.StartNew();
            AudioClip clip = SoundBank.Clip(key);
            watch.Stop();
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{key,-16} {clip.length,10:F3}  {watch.Elapsed.TotalMilliseconds,14:F1}"));
            Write(directory, key, Play(clip, pitch: 1f, clip.samples));
        }

        AudioClip music = SoundBank.Clip(SoundBank.MusicKey);
        Write(directory, "Music-reversed", Play(music, pitch: -1f, Frames(ReversedSeconds)));

        int seamStart = music.samples - Frames(SeamSeconds / 2f);
        float[] acrossSeam = Play(music, pitch: 1f, seamStart + Frames(SeamSeconds));
        Write(directory, "Music-seam", acrossSeam[(2 * seamStart)..]);
        output.WriteLine($"Wrote {SoundBank.EffectKeys.Count + 3} files to {Path.GetFullPath(directory)}");
        return 0;
    }

    private static int Frames(float seconds) => (int)(seconds * AudioMixer.SampleRate);

    /// <summary>What the mixer puts out while the clip plays alone at full volume, looping, for <paramref name="frames"/>.</summary>
    private static float[] Play(AudioClip clip, float pitch, int frames)
    {
        var mixer = new AudioMixer();
        var voice = new AudioVoice { clip = clip, pitch = pitch, loop = true };
        mixer.Play(voice);
        var samples = new float[frames * AudioMixer.Channels];
        mixer.Mix(samples);
        return samples;
    }

    private static void Write(string directory, string name, float[] interleaved)
    {
        using var file = new BinaryWriter(File.Create(Path.Combine(directory, name + ".wav")));
        const short bitsPerSample = 16;
        const short blockAlign = AudioMixer.Channels * bitsPerSample / 8;
        int dataBytes = interleaved.Length * bitsPerSample / 8;
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)AudioMixer.Channels);
        file.Write(AudioMixer.SampleRate);
        file.Write(AudioMixer.SampleRate * blockAlign);
        file.Write(blockAlign);
        file.Write(bitsPerSample);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (float sample in interleaved)
        {
            file.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
