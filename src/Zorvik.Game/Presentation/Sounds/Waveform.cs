namespace Zorvik.Presentation.Sounds;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
