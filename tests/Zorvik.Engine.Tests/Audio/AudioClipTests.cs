/*
 * Checks that a clip made from a function, from interleaved floats or by writing PCM directly ends
 * up with the same 16-bit stereo data, and that empty or half-filled clips are refused.
 */
using Zorvik.Engine.Audio;

namespace Zorvik.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private const int Frames = 5;

    [Fact]
    public void Every_way_of_making_a_clip_stores_the_same_clipped_16_bit_samples()
    {
        float[] mono = [0f, 0.5f, -0.5f, 1.5f, -2f];
        // Each mono value appears twice, once per channel. Half scale rounds to 16384, while 1.5
        // and -2 are clamped to 32767 and -32767, so the negative limit is not short.MinValue.
        short[] expected = [0, 0, 16384, 16384, -16384, -16384, 32767, 32767, -32767, -32767];
        int seenLength = -1;
        bool zeroed = false;

        AudioClip[] clips =
        [
            AudioClip.Create("function", Frames, i => mono[i]),
            AudioClip.Create("interleaved", mono.SelectMany(sample => (float[])[sample, sample]).ToArray()),
            AudioClip.FromPcm16("written", Frames, pcm =>
            {
                // Recorded here and asserted later, because the span exists only during the
                // callback.
                seenLength = pcm.Length;
                zeroed = !pcm.ContainsAnyExcept((short)0);
                expected.CopyTo(pcm);
            }),
        ];

        Assert.Equal(2 * Frames, seenLength);
        Assert.True(zeroed, "The writer is handed a zeroed block.");
        Assert.All(clips, clip =>
        {
            Assert.Equal(expected, clip.data.ToArray());
            Assert.Equal(Frames, clip.samples);
            Assert.Equal(Frames / (float)AudioMixer.SampleRate, clip.length);
        });
    }

    /// <summary>
    /// Zero samples make no frame, and three make one and a half.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Interleaved_samples_must_make_whole_stereo_frames(int samples) =>
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[samples]));

    [Fact]
    public void A_clip_needs_at_least_one_frame()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("empty", 0, _ => 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromPcm16("empty", 0, _ => { }));
    }
}
