using BenchmarkDotNet.Attributes;
using Zorvik.Engine.Audio;

namespace Zorvik.Benchmarks.Audio;

/// <summary>One output block as the sound card asks for it: 2048 frames from 16 voices at mixed pitches.</summary>
[MemoryDiagnoser]
public class MixerBenchmarks
{
    private const int Voices = 16;
    private const int BlockFrames = 2048;

    private readonly float[] block = new float[BlockFrames * AudioMixer.Channels];
    private readonly AudioMixer mixer = new();

    [GlobalSetup]
    public void Setup()
    {
        var clip = AudioClip.Create("tone", AudioMixer.SampleRate / 2, i => 0.1f * MathF.Sin(i * 0.05f));
        for (int v = 0; v < Voices; v++)
        {
            // -2 to 2.5 in steps of 0.3, none of them 0 (silent); looping keeps every voice busy across iterations.
            float pitch = -2f + 0.3f * v;
            mixer.Play(new AudioVoice { clip = clip, pitch = pitch, loop = true, volume = 0.5f });
        }
    }

    [Benchmark]
    public void MixBlock() => mixer.Mix(block);
}
