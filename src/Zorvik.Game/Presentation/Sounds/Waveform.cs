namespace Zorvik.Presentation.Sounds;

/// <summary>The shapes an <see cref="Oscillator"/> computes with their jumps smoothed, for sweeps that must not alias.</summary>
internal enum Waveform
{
    Saw,
    Square,
}
