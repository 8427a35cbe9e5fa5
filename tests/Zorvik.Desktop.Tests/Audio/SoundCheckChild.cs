using System.Diagnostics;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Raylib.Audio;

namespace Zorvik.Desktop.Tests.Audio;

/// <summary>
/// Run in a child process (<c>dotnet exec</c> of this assembly with <see cref="Verb"/>): the sound server
/// must be chosen in the environment before the native audio library loads, so the tone is played from a
/// fresh process.
/// </summary>
public static class SoundCheckChild
{
    public const string Verb = "--sound-check";
    public const float ToneFrequency = 440f;
    public const float ToneAmplitude = 0.5f;
    public const double ToneSeconds = 1.0;

    // Silence first, while the new stream settles in the server, and after, while the tone drains from the buffers.
    private const double LeadInSeconds = 1.0;
    private const double TailSeconds = 0.5;

    /// <summary>0 when the tone played to its end, 1 for an unknown verb, 2 without a sound device, 3 when the tone did not end.</summary>
    public static int Run(string[] args)
    {
        if (args is not [Verb])
        {
            Console.Error.WriteLine($"usage: {Verb}");
            return 1;
        }

        var mixer = new AudioMixer();
        if (!mixer.AttachOutput(new RaylibAudioOutput()))
        {
            return 2;
        }

        int frames = (int)(ToneSeconds * AudioMixer.SampleRate);
        var tone = AudioClip.Create("tone", frames, i => ToneAmplitude * MathF.Sin(2f * MathF.PI * ToneFrequency * i / AudioMixer.SampleRate));
        var voice = new AudioVoice { clip = tone };
        bool started = false;
        var clock = Stopwatch.StartNew();
        TimeSpan last = TimeSpan.Zero;
        while (clock.Elapsed.TotalSeconds < LeadInSeconds + ToneSeconds + TailSeconds)
        {
            if (!started && clock.Elapsed.TotalSeconds >= LeadInSeconds)
            {
                mixer.Play(voice);
                started = true;
            }

            TimeSpan now = clock.Elapsed;
            mixer.Update((float)(now - last).TotalSeconds);
            last = now;
            Thread.Sleep(16);
        }

        bool finished = started && !voice.isPlaying;
        mixer.DetachOutput();
        return finished ? 0 : 3;
    }
}
