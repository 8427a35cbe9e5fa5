using Zorvik.Engine.Audio;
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

    private const float PadLength = ChordLength + PadFade;

    private static readonly int PadFrames = Dsp.Frames(PadLength);

    /// <summary>Pads are made at the sample rate divided by this.</summary>
    private const int PadCoarseness = 4;

    /// <summary>The echo on the arpeggio and melody: delay, the fraction each repeat keeps, and its level against the dry sound.</summary>
    private const float EchoDelay = Beat * 0.75f;
    private const float EchoFeedback = 0.35f;
    private const float EchoWet = 0.45f;

    /// <summary>How many repeats of the echo the loop's start is given from its end; later ones are below hearing.</summary>
    private const int EchoWarmUpRepeats = 10;

    /// <summary>The loop is made this many chords at a time.</summary>
    private const int WindowChords = 2;

    /// <summary>The parts sent through the echo are made this many seconds at a time.</summary>
    private const float EchoStretch = 1f;

    /// <summary>The loudest sample of the finished loop.</summary>
    private const float Level = 0.22f;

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

    /// <summary>
    /// Makes the loop a window of <see cref="WindowChords"/> chords at a time, so that only the finished 16-bit
    /// samples are ever held whole: each window is normalised to its own peak as it is stored, and once the peak of
    /// the whole loop is known every window is brought to the loop's level.
    /// </summary>
    public static AudioClip Render(string name) => AudioClip.FromPcm16(name, Dsp.Frames(Length), Write);

    /// <summary>Writes the whole loop into <paramref name="pcm"/>, its interleaved 16-bit samples.</summary>
    private static void Write(Span<short> pcm)
    {
        int frames = pcm.Length / AudioMixer.Channels;
        var echo = new PingPongEcho(Dsp.Frames(EchoDelay), EchoFeedback);

        // The loop's first echoes come from its own end, so its end is run through the echo first; the last window
        // holds that stretch and the delay before it.
        int warmUp = Math.Min(frames, echo.delay * EchoWarmUpRepeats);
        (int start, int length)[] windows = Split(0, frames, Math.Max(Dsp.Frames(WindowChords * ChordLength), warmUp + echo.delay));

        // The echoed parts are needed only until the echo has taken them, a delay later, so they are made a stretch at
        // a time: each stretch at least a delay long, so the delayed input lies in it or in the one before.
        int stretchFrames = Math.Max(echo.delay, Dsp.Frames(EchoStretch));
        int stretchCapacity = windows.Max(window => Split(window.start, window.length, stretchFrames).Max(stretch => stretch.length));

        using var score = new Score();
        using var music = new SoundBuffer(frames, loops: true, windows.Max(window => window.length));
        using var echoes = new SoundBuffer(frames, loops: true, stretchCapacity);
        using var previous = new SoundBuffer(frames, loops: true, stretchCapacity);
        (SoundBuffer echoed, SoundBuffer before) = (echoes, previous);

        // Frame i's echo is fed the echoed parts of frame i - delay, from the current stretch or the one before.
        float Delayed(int i)
        {
            int from = music.Wrap(i - echo.delay);
            return from >= echoed.windowStart && from < echoed.windowStart + echoed.windowFrames ? echoed.MonoAt(from) : before.MonoAt(from);
        }

        (int start, int length) last = windows[^1];
        foreach ((int start, int length) in Split(last.start, last.length, stretchFrames))
        {
            score.WriteEchoed(echoed, start, length);
            for (int i = Math.Max(start, frames - warmUp); i < start + length; i++)
            {
                echo.Step(Delayed(i));
            }

            (before, echoed) = (echoed, before);
        }

        var peaks = new float[windows.Length];
        for (int w = 0; w < windows.Length; w++)
        {
            (int windowStart, int windowLength) = windows[w];
            score.WriteDry(music, windowStart, windowLength);
            Span<float> mix = music.window;
            foreach ((int start, int length) in Split(windowStart, windowLength, stretchFrames))
            {
                score.WriteEchoed(echoed, start, length);
                Span<float> dry = echoed.window;
                for (int i = start; i < start + length; i++)
                {
                    (float left, float right) = echo.Step(Delayed(i));
                    int k = 2 * (i - windowStart);
                    int d = 2 * (i - start);
                    mix[k] += dry[d] + EchoWet * left;
                    mix[k + 1] += dry[d + 1] + EchoWet * right;
                }

                (before, echoed) = (echoed, before);
            }

            peaks[w] = Store(mix, pcm.Slice(2 * windowStart, mix.Length));
        }

        float loudest = peaks.Max();
        float level = loudest > 0f ? Level / loudest : 0f;
        for (int w = 0; w < windows.Length; w++)
        {
            Rescale(pcm.Slice(2 * windows[w].start, 2 * windows[w].length), peaks[w] * level);
        }
    }

    /// <summary>Splits <paramref name="length"/> frames from <paramref name="start"/> into parts of <paramref name="part"/> frames, the last taking what is left.</summary>
    private static (int start, int length)[] Split(int start, int length, int part)
    {
        int count = Math.Max(1, length / part);
        return [.. Enumerable.Range(0, count).Select(p => (start + p * part, p == count - 1 ? length - p * part : part))];
    }

    /// <summary>Stores samples at full scale for their own peak, which it returns.</summary>
    private static float Store(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        float peak = 0f;
        foreach (float sample in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(sample));
        }

        float scale = peak > 0f ? short.MaxValue / peak : 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            pcm[i] = (short)MathF.Round(samples[i] * scale);
        }

        return peak;
    }

    /// <summary>Brings samples stored at full scale to <paramref name="level"/> of it.</summary>
    private static void Rescale(Span<short> pcm, float level)
    {
        for (int i = 0; i < pcm.Length; i++)
        {
            pcm[i] = (short)MathF.Round(pcm[i] * level);
        }
    }

    /// <summary>
    /// The notes of the loop, written into a window: the dry parts (pads, bass, pulse) or the parts sent through
    /// the echo (arpeggio and melody). A note or chord is made when a window first needs it and kept while the
    /// windows at hand need it, so the score holds only a few of them at a time.
    /// </summary>
    private sealed class Score : IDisposable
    {
        private readonly Notes notes = new();
        private readonly float[] tick = Tick();
        private readonly (NativeSamples left, NativeSamples right)?[] pads = new (NativeSamples left, NativeSamples right)?[Progression.Length];

        /// <summary>Writes the pads, the bass and the pulse into <paramref name="target"/>, moved to the given window.</summary>
        public void WriteDry(SoundBuffer target, int start, int length)
        {
            target.MoveWindow(start, length);
            for (int c = 0; c < Progression.Length; c++)
            {
                float calm = c * ChordLength;
                foreach (float padStart in (float[])[calm, RoundLength + calm])
                {
                    if (target.Touches(PadFirst(padStart), PadFrames))
                    {
                        AddPad(target, pads[c] ??= PadVoices(Progression[c].pad), padStart);
                    }
                }

                // Windows move forwards, so a chord whose second round ends in this one is not needed again.
                if (start + length >= PadFirst(RoundLength + calm) + PadFrames)
                {
                    FreePad(c);
                }

                AddBass(target, notes, calm, Progression[c].root);
                AddBass(target, notes, RoundLength + calm, Progression[c].root);
                AddPulse(target, notes, RoundLength + calm, tick);
            }
        }

        /// <summary>Writes the arpeggio and the melody, the parts the echo repeats, into <paramref name="target"/>, moved to the given window.</summary>
        public void WriteEchoed(SoundBuffer target, int start, int length)
        {
            // The score moves forwards a stretch at a time: notes not played since the last stretch are no longer needed.
            notes.Sweep();
            target.MoveWindow(start, length);
            for (int c = 0; c < Progression.Length; c++)
            {
                float calm = c * ChordLength;
                AddArpeggio(target, notes, calm, Progression[c].pad, CalmSteps);
                AddArpeggio(target, notes, RoundLength + calm, Progression[c].pad, FullSteps);
                AddMelody(target, notes, RoundLength + calm, Melody[c]);
            }
        }

        public void Dispose()
        {
            notes.Dispose();
            for (int c = 0; c < pads.Length; c++)
            {
                FreePad(c);
            }
        }

        private void FreePad(int chord)
        {
            pads[chord]?.left.Dispose();
            pads[chord]?.right.Dispose();
            pads[chord] = null;
        }
    }

    /// <summary>
    /// A chord's voices, each note a pair tuned slightly apart between the ears, for <see cref="AddPad"/>. Pads hold
    /// nothing above about 1.2 kHz, so they are made at a quarter of the sample rate and interpolated, for a quarter
    /// of the cost.
    /// </summary>
    private static (NativeSamples left, NativeSamples right) PadVoices(float[] chord)
    {
        const float detune = 0.07f;
        float[] steps = [.. chord.SelectMany(note => (float[])[PadCoarseness * Dsp.Hz(note - detune), PadCoarseness * Dsp.Hz(note + detune)])];
        var voices = new Oscillator[steps.Length];
        var leftVoices = new NativeSamples(Dsp.Frames(PadLength) / PadCoarseness + 2);
        var rightVoices = new NativeSamples(leftVoices.length);
        Span<float> left = leftVoices.span, right = rightVoices.span;
        for (int k = 0; k < left.Length; k++)
        {
            for (int v = 0; v < voices.Length; v += 2)
            {
                left[k] += voices[v].Next(Organ, steps[v]);
                right[k] += voices[v + 1].Next(Organ, steps[v + 1]);
            }
        }

        return (leftVoices, rightVoices);
    }

    /// <summary>The first frame of a chord's pad that starts at <paramref name="start"/>: it fades in before the chord.</summary>
    private static int PadFirst(float start) => Dsp.Frames(start - PadFade / 2f);

    /// <summary>
    /// Adds a chord held for its whole length at <paramref name="start"/>. It fades in and out over
    /// <see cref="PadFade"/>, overlapping the neighbouring chords so that their envelopes sum to one.
    /// </summary>
    private static void AddPad(SoundBuffer music, (NativeSamples left, NativeSamples right) voices, float start)
    {
        ReadOnlySpan<float> left = voices.left.span, right = voices.right.span;
        int first = PadFirst(start);
        for (int i = 0; i < PadFrames; i++)
        {
            int k = i / PadCoarseness;
            float t = (i % PadCoarseness) / (float)PadCoarseness;
            float level = 0.1f * Dsp.Window(Dsp.Seconds(i), PadLength, PadFade);
            float l = (left[k] + (left[k + 1] - left[k]) * t) * level;
            float r = (right[k] + (right[k + 1] - right[k]) * t) * level;
            music.Add(first + i, l, r);
        }
    }

    private static void AddBass(SoundBuffer music, Notes notes, float chordStart, float root)
    {
        foreach ((int eighth, float interval) in BassLine)
        {
            notes.Stamp(music, Dsp.Frames(chordStart + eighth * Beat / 2f), 0.35f, 0.35f, DrivenBass, Dsp.Hz(root + interval), 0.22f, 0.015f);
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
                notes.Stamp(echoed, first, 0.16f * left, 0.16f * right, Triangle, Dsp.Hz(note), 0.11f, 0.02f);
            }
        }
    }

    /// <summary>Long sung notes with a gentle vibrato.</summary>
    private static void AddMelody(SoundBuffer echoed, Notes notes, float chordStart, (int beat, int beats, float note)[] phrase)
    {
        foreach ((int beat, int beats, float note) in phrase)
        {
            notes.Stamp(echoed, Dsp.Frames(chordStart + beat * Beat), 0.14f, 0.14f, Wavetable.Sine, Dsp.Hz(note), beats * Beat - 0.05f, 0.12f, vibrato: 0.004f);
        }
    }

    /// <summary>A soft low swell on every other beat and a faint tick between the beats.</summary>
    private static void AddPulse(SoundBuffer music, Notes notes, float chordStart, float[] tick)
    {
        for (int eighth = 0; eighth < BeatsPerChord * 2; eighth++)
        {
            int first = Dsp.Frames(chordStart + eighth * Beat / 2f);
            if (eighth % 4 == 0)
            {
                notes.Stamp(music, first, 0.3f, 0.3f, Wavetable.Sine, 55f, 0.18f, 0.07f);
            }
            else if (eighth % 2 == 1)
            {
                (float left, float right) = Dsp.Pan(eighth % 4 == 1 ? -0.25f : 0.25f);
                music.Stamp(tick, first, 0.1f * left, 0.1f * right);
            }
        }
    }

    /// <summary>A breath of high noise with a symmetric envelope.</summary>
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
