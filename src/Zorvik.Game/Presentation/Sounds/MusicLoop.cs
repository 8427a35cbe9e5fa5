using System.Runtime.CompilerServices;
using Zorvik.Engine.Mathematics;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// The music: 64 seconds at 120 beats a minute that loop without a seam and sound as good backwards (fever plays
/// them reversed). Every note has a symmetric envelope, so a note played backwards is the same note; the
/// rhythms of the bass line and the arpeggio are palindromes within each chord, and the chords and the melody
/// run as well in either direction. The progression plays twice: calm (pads, bass, a sparse arpeggio), then full
/// (a running arpeggio, a melody, a soft pulse and ticks).
/// </summary>
internal static class MusicLoop
{
    private const float Beat = 0.5f;
    private const int BeatsPerChord = 8;
    private const float ChordLength = BeatsPerChord * Beat;

    /// <summary>How long neighbouring chords of the pads cross-fade.</summary>
    private const float PadFade = 0.6f;

    /// <summary>Bass root and pad notes (ascending) of each chord: Am7, Fmaj7, Cadd9, G6, Dm7, F, G, E7.</summary>
    private static readonly (float root, float[] pad)[] Progression =
    [
        (45f, [57f, 60f, 64f, 67f]),
        (41f, [53f, 57f, 60f, 64f]),
        (48f, [55f, 60f, 62f, 64f]),
        (43f, [55f, 59f, 62f, 64f]),
        (50f, [57f, 60f, 62f, 65f]),
        (41f, [53f, 57f, 60f, 65f]),
        (43f, [55f, 59f, 62f, 67f]),
        (40f, [56f, 59f, 62f, 64f]),
    ];

    /// <summary>One pass of the progression; the loop is two, calm and full.</summary>
    private const float RoundLength = ChordLength * 8;

    public const float Length = RoundLength * 2;

    /// <summary>The bass in eighths of one chord, and the interval over the root: the same read from either end.</summary>
    private static readonly (int eighth, float interval)[] BassLine = [(0, 0f), (3, 0f), (5, 7f), (7, 12f), (8, 12f), (10, 7f), (12, 0f), (15, 0f)];

    /// <summary>The arpeggio climbs the pad an octave up and comes back, one pad note per sixteenth.</summary>
    private static readonly int[] UpAndDown = [0, 1, 2, 3, 4, 3, 2, 1];

    /// <summary>Sixteenths of each group of eight that sound in the calm round (a palindrome: 0-7, 2-5, 3-4).</summary>
    private static readonly int[] CalmSteps = [0, 2, 3, 4, 5, 7];

    private static readonly int[] FullSteps = [0, 1, 2, 3, 4, 5, 6, 7];

    /// <summary>The melody of the full round, per chord: start beat, length in beats, note.</summary>
    private static readonly (int beat, int beats, float note)[][] Melody =
    [
        [(0, 2, 76f), (2, 2, 79f), (4, 4, 81f)],
        [(0, 2, 81f), (2, 2, 79f), (4, 4, 76f)],
        [(0, 2, 76f), (2, 2, 74f), (4, 4, 72f)],
        [(0, 4, 74f), (4, 4, 71f)],
        [(0, 2, 72f), (2, 2, 74f), (4, 4, 77f)],
        [(0, 2, 76f), (2, 2, 77f), (4, 4, 81f)],
        [(0, 4, 79f), (4, 4, 74f)],
        [(0, 2, 76f), (2, 2, 74f), (4, 4, 71f)],
    ];

    /// <summary>Soft organ-like pads: a sine with a little of its second and third harmonics.</summary>
    private static readonly Wavetable Organ = Wavetable.Harmonics((1, 1f), (2, 0.35f), (3, 0.12f));

    /// <summary>The arpeggio's voice: a triangle made of its first four harmonics, mellow and free of aliasing.</summary>
    private static readonly Wavetable Triangle = Wavetable.Harmonics((1, 1f), (3, -1f / 9f), (5, 1f / 25f), (7, -1f / 49f));

    /// <summary>The bass: a sine with its octave, gently driven.</summary>
    private static readonly Wavetable DrivenBass = new(x =>
        MathF.Tanh(1.5f * (MathF.Sin(2f * MathF.PI * x) + 0.25f * MathF.Sin(4f * MathF.PI * x))) / MathF.Tanh(1.5f));

    public static SoundBuffer Render()
    {
        var notes = new Notes();
        var music = new SoundBuffer(Length, loops: true);
        var echoed = new SoundBuffer(Length, loops: true);
        float[] tick = Tick();
        for (int c = 0; c < Progression.Length; c++)
        {
            float calm = c * ChordLength;
            float full = RoundLength + calm;
            AddPad(music, Progression[c].pad, calm, full);
            AddBass(music, notes, calm, Progression[c].root);
            AddBass(music, notes, full, Progression[c].root);

            AddArpeggio(echoed, notes, calm, Progression[c].pad, CalmSteps);
            AddArpeggio(echoed, notes, full, Progression[c].pad, FullSteps);
            AddMelody(echoed, notes, full, Melody[c]);
            AddPulse(music, notes, full, tick);
        }

        music.MixWithEcho(echoed, Beat * 0.75f, 0.35f, 0.45f);
        music.Normalise(0.22f);
        return music;
    }

    /// <summary>
    /// Adds a chord held for its whole length at each of <paramref name="starts"/>, each note a pair tuned
    /// slightly apart between the ears. It fades in and out over <see cref="PadFade"/>, overlapping the
    /// neighbouring chords so that their envelopes sum to one. Pads hold nothing above about 1.2 kHz, so they are
    /// made at a quarter of the sample rate and interpolated, for a quarter of the cost.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPad(SoundBuffer music, float[] chord, params float[] starts)
    {
        const int coarse = 4;
        const float detune = 0.07f;
        const float length = ChordLength + PadFade;
        float[] steps = [.. chord.SelectMany(note => (float[])[coarse * Dsp.Hz(note - detune), coarse * Dsp.Hz(note + detune)])];
        var voices = new Oscillator[steps.Length];
        int frames = Dsp.Frames(length);
        var left = new float[frames / coarse + 2];
        var right = new float[left.Length];
        for (int k = 0; k < left.Length; k++)
        {
            for (int v = 0; v < voices.Length; v += 2)
            {
                left[k] += voices[v].Next(Organ, steps[v]);
                right[k] += voices[v + 1].Next(Organ, steps[v + 1]);
            }
        }

        int[] firsts = [.. starts.Select(start => Dsp.Frames(start - PadFade / 2f))];
        for (int i = 0; i < frames; i++)
        {
            int k = i / coarse;
            float t = (i % coarse) / (float)coarse;
            float level = 0.1f * Dsp.Window(Dsp.Seconds(i), length, PadFade);
            float l = (left[k] + (left[k + 1] - left[k]) * t) * level;
            float r = (right[k] + (right[k + 1] - right[k]) * t) * level;
            foreach (int first in firsts)
            {
                music.Add(first + i, l, r);
            }
        }
    }

    private static void AddBass(SoundBuffer music, Notes notes, float chordStart, float root)
    {
        foreach ((int eighth, float interval) in BassLine)
        {
            music.Stamp(notes.Get(DrivenBass, Dsp.Hz(root + interval), 0.22f, 0.015f), Dsp.Frames(chordStart + eighth * Beat / 2f), 0.35f, 0.35f);
        }
    }

    /// <summary>Short notes over the chord on the given sixteenths of every group of eight, a little left and right in turn.</summary>
    private static void AddArpeggio(SoundBuffer echoed, Notes notes, float chordStart, float[] pad, int[] steps)
    {
        (float left, float right) leftSide = Dsp.Pan(-0.35f);
        (float left, float right) rightSide = Dsp.Pan(0.35f);
        for (int group = 0; group < BeatsPerChord / 2; group++)
        {
            foreach (int step in steps)
            {
                int index = UpAndDown[step];
                float note = index < pad.Length ? pad[index] + 12f : pad[0] + 24f;
                (float left, float right) = step % 2 == 0 ? leftSide : rightSide;
                int first = Dsp.Frames(chordStart + (group * UpAndDown.Length + step) * Beat / 4f);
                echoed.Stamp(notes.Get(Triangle, Dsp.Hz(note), 0.11f, 0.02f), first, 0.16f * left, 0.16f * right);
            }
        }
    }

    /// <summary>Long sung notes with a gentle vibrato.</summary>
    private static void AddMelody(SoundBuffer echoed, Notes notes, float chordStart, (int beat, int beats, float note)[] phrase)
    {
        foreach ((int beat, int beats, float note) in phrase)
        {
            float[] sung = notes.Get(Wavetable.Sine, Dsp.Hz(note), beats * Beat - 0.05f, 0.12f, vibrato: 0.004f);
            echoed.Stamp(sung, Dsp.Frames(chordStart + beat * Beat), 0.14f, 0.14f);
        }
    }

    /// <summary>A soft low swell on every other beat and a faint tick between the beats.</summary>
    private static void AddPulse(SoundBuffer music, Notes notes, float chordStart, float[] tick)
    {
        float[] swell = notes.Get(Wavetable.Sine, 55f, 0.18f, 0.07f);
        for (int eighth = 0; eighth < BeatsPerChord * 2; eighth++)
        {
            int first = Dsp.Frames(chordStart + eighth * Beat / 2f);
            if (eighth % 4 == 0)
            {
                music.Stamp(swell, first, 0.3f, 0.3f);
            }
            else if (eighth % 2 == 1)
            {
                (float left, float right) = Dsp.Pan(eighth % 4 == 1 ? -0.25f : 0.25f);
                music.Stamp(tick, first, 0.1f * left, 0.1f * right);
            }
        }
    }

    /// <summary>A breath of high noise with a symmetric envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Tick()
    {
        const float length = 0.04f;
        var samples = new float[Dsp.Frames(length)];
        var air = new Filter();
        var noise = new RandomSource(71);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = air.BandPass(noise.Range(-1f, 1f), 8000f, 0.8f) * Dsp.Window(Dsp.Seconds(i), length, 0.015f);
        }

        return samples;
    }
}
