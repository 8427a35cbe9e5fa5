namespace Zorvik.Engine.Audio;

/// <summary>
/// A sound card backend. It pulls blocks from the mixer with <see cref="AudioMixer.Mix"/> from the main loop,
/// so the mixer needs no locks.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>Opens the device and starts streaming from <paramref name="mixer"/>; false when there is no device.</summary>
    bool Start(AudioMixer mixer);

    /// <summary>Called once per frame from the main loop: refills whatever the device has played since the last call.</summary>
    void Pump();
}
