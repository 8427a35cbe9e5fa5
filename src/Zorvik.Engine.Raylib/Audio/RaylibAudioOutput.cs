using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zorvik.Engine.Audio;
using Zorvik.Engine.Logging;
using static Raylib_cs.Raylib;

namespace Zorvik.Engine.Raylib.Audio;

/// <summary>
/// Streams the mixer to the sound card through a raylib audio stream fed from the main loop. Each of the
/// stream's two sub-buffers holds 2048 frames (46 ms), enough to ride out frames down to 30 fps; a sub-buffer is
/// refilled whole once the device has played it, because raylib pads short writes with silence.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int BlockFrames = 2048;

    /// <summary>raylib's pan law scales both channels of a centred stream by 0.6875; this undoes it for unity gain.</summary>
    private const float CentrePanCompensation = 1f / 0.6875f;

    private static readonly ILogger Log = GameLog.For("Audio");

    private readonly float[] block = new float[BlockFrames * AudioMixer.Channels];
    private AudioMixer? source;
    private AudioStream stream;
    private bool deviceOpen;
    private bool streaming;

    public bool Start(AudioMixer mixer)
    {
        // Warnings and errors only, as the window has it: the sound card may open before the window.
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitAudioDevice();
        if (!IsAudioDeviceReady())
        {
            Log.LogWarning("No sound card could be opened; the game runs silent.");
            return false;
        }

        deviceOpen = true;
        source = mixer;
        SetAudioStreamBufferSizeDefault(BlockFrames);
        stream = LoadAudioStream(AudioMixer.SampleRate, 32, AudioMixer.Channels);
        SetAudioStreamVolume(stream, CentrePanCompensation);
        streaming = true;

        // Both sub-buffers start out played, so this fills them before the device starts reading.
        Pump();
        PlayAudioStream(stream);
        return true;
    }

    public void Pump()
    {
        if (!streaming)
        {
            return;
        }

        while (IsAudioStreamProcessed(stream))
        {
            source!.Mix(block);
            fixed (float* samples = block)
            {
                UpdateAudioStream(stream, samples, BlockFrames);
            }
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            StopAudioStream(stream);
            UnloadAudioStream(stream);
            streaming = false;
        }

        if (deviceOpen)
        {
            CloseAudioDevice();
            deviceOpen = false;
        }
    }
}
