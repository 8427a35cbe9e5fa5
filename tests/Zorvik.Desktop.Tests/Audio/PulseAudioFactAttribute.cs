namespace Zorvik.Desktop.Tests.Audio;

/// <summary>A test that needs a PulseAudio server and recorder of its own; skipped where they are not installed.</summary>
public sealed class PulseAudioFactAttribute : FactAttribute
{
    public PulseAudioFactAttribute()
    {
        if (NullSink.Executable("pulseaudio") is null || NullSink.Executable("parec") is null)
        {
            Skip = "pulseaudio and parec are not installed (Debian: pulseaudio pulseaudio-utils).";
        }
    }
}
