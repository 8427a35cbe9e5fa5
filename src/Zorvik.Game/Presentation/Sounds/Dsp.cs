using System.Runtime.CompilerServices;
using Zorvik.Engine.Audio;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Units and envelope shapes shared by the sound recipes. Times are in seconds, pitches in Hz.
/// </summary>
internal static class Dsp
{
    public const int SampleRate = AudioMixer.SampleRate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int frame) => frame * (1f / SampleRate);

    /// <summary>The frequency of a note numbered as on a keyboard controller (69 is A4, 440 Hz).</summary>
    public static float Hz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> as <paramref name="x"/> goes from 0 to 1; pitch sweeps sound even this way.</summary>
    public static float Glide(float from, float to, float x) => from * MathF.Pow(to / from, Math.Clamp(x, 0f, 1f));

    /// <summary>A quick rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Strike(float t, float attack, float decay) =>
        t < 0f ? 0f : t < attack ? Rise(t / attack) : MathF.Exp(-(t - attack) / decay);

    /// <summary>
    /// A symmetric envelope over <paramref name="length"/>: raised-cosine edges of <paramref name="edge"/> and a flat top.
    /// Reads the same backwards, and two of them overlapping by one edge sum to one.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Window(float t, float length, float edge)
    {
        if (t <= 0f || t >= length)
        {
            return 0f;
        }

        float fromEdge = MathF.Min(t, length - t);
        return fromEdge >= edge ? 1f : Rise(fromEdge / edge);
    }

    /// <summary>0 to 1 along a raised cosine as <paramref name="x"/> goes from 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Rise(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Math.Clamp(x, 0f, 1f));

    /// <summary>Left and right gains of an equal-power pan from -1 (left) to 1 (right).</summary>
    public static (float left, float right) Pan(float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
