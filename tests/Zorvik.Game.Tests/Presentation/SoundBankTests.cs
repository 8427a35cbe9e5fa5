/*
 * Plays each synthesised clip through the real AudioMixer and checks the samples that come out for
 * loudness, silent ends, length and a smooth loop. Play renders a clip from its start as
 * interleaved stereo, and the tests read peaks and steps from that array.
 */
using Zorvik.Engine.Audio;
using Zorvik.Presentation.Sounds;

namespace Zorvik.Tests.Presentation;

/// <summary>The synthesised sounds as the mixer plays them.</summary>
public sealed class SoundBankTests
{
    /// <summary>Above this the mixer's soft clipper starts to bend the sound.</summary>
    private const float SoftClipKnee = 0.8f;

    /// <summary>
    /// The music is left out because it loops and need not begin or end in silence; its seam has
    /// its own test.
    /// </summary>
    public static TheoryData<string> Effects => [.. SoundBank.EffectKeys];

    public static TheoryData<string> Keys => [.. SoundBank.EffectKeys.Append(SoundBank.MusicKey)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void EverySoundIsClearlyHeardAndLeavesHeadroomBelowTheSoftClipper(string key)
    {
        AudioClip clip = SoundBank.Clip(key);

        float peak = Play(clip, clip.samples).Max(MathF.Abs);

        Assert.InRange(peak, 0.15f, SoftClipKnee);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void EveryEffectStartsAndEndsInSilenceSoNoneClicks(string key)
    {
        AudioClip clip = SoundBank.Clip(key);

        float[] played = Play(clip, clip.samples);

        // Two values make one stereo frame, so these are the first and last frames of both
        // channels.
        Assert.All(played[..2], sample => Assert.Equal(0f, sample, 3));
        Assert.All(played[^2..], sample => Assert.Equal(0f, sample, 3));
    }

    [Fact]
    public void TheFeverSoundLastsFiveSecondsSoThatItsPitchStretchesItOverTheFever() =>
        Assert.Equal(5f, SoundBank.Clip("FeverSfx").length, 3);

    [Fact]
    public void TheMusicLoopsForAtLeastAMinuteWithNoStepAtItsSeam()
    {
        AudioClip music = SoundBank.Clip(SoundBank.MusicKey);
        Assert.True(music.length >= 60f, $"The music loops after {music.length} s.");

        const int around = 16;
        // Playing 16 frames past the end makes the looping voice wrap, which puts the seam inside
        // the array.
        float[] played = Play(music, music.samples + around);
        foreach (int channel in (int[])[0, 1])
        {
            float Step(int frame) => MathF.Abs(played[2 * frame + channel] - played[2 * (frame - 1) + channel]);
            // This is the jump from the clip's last frame to its first one played again.
            float seam = Step(music.samples);
            // Covers the 15 steps on either side of the seam, whose last index, samples + 15, is
            // the final frame rendered.
            float neighbours = Enumerable.Range(music.samples - around + 1, 2 * around - 1).Where(f => f != music.samples).Max(Step);
            // The seam may be twice as steep as its steepest neighbour, and the small constant
            // keeps near silence from failing.
            Assert.True(seam <= 2f * neighbours + 1e-4f, $"The seam steps by {seam}, its neighbours by at most {neighbours}.");
        }
    }

    /// <summary>The mixer's output for <paramref name="frames"/> frames of the clip, looping, at full volume.</summary>
    private static float[] Play(AudioClip clip, int frames)
    {
        var mixer = new AudioMixer();
        var voice = new AudioVoice { clip = clip, loop = true };
        mixer.Play(voice);
        var output = new float[frames * AudioMixer.Channels];
        mixer.Mix(output);
        return output;
    }
}
