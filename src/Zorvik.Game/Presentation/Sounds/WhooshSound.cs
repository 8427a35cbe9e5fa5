/*
 * Filters separate noise for each ear around a shared gliding centre, shapes both with one
 * envelope, then scales the whole buffer by a single gain, which keeps the left-right balance.
 */
using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>A strike line crosses the field: a breath of air whose pitch sweeps up, slightly different in each ear.</summary>
internal static class WhooshSound
{
    private const float Length = 0.45f;

    public static SoundBuffer Render()
    {
        var sound = new SoundBuffer(Length);
        var leftAir = new Filter();
        var rightAir = new Filter();
        var leftNoise = new RandomSource(21);
        var rightNoise = new RandomSource(22);
        for (int i = 0; i < sound.frames; i++)
        {
            float t = Dsp.Seconds(i);
            float centre = Dsp.Glide(500f, 4500f, t / Length);
            // Both arguments equal 1 at t = 0.08; the second then falls to 0 over the remaining
            // 0.37 s.
            float level = Dsp.Rise(t / 0.08f) * Dsp.Rise((Length - t) / (Length - 0.08f));
            // The right band sits 6% higher: 1060 when the left is at 1000.
            sound.Add(
                i,
                leftAir.BandPass(leftNoise.Range(-1f, 1f), centre, 2.5f) * level,
                rightAir.BandPass(rightNoise.Range(-1f, 1f), centre * 1.06f, 2.5f) * level);
        }

        sound.Normalise(0.4f);
        return sound;
    }
}
