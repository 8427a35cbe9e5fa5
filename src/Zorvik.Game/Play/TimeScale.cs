using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Presentation;

namespace Zorvik.Play;

/// <summary>
/// The one gate through which the game changes the speed of time, so that physics, the music and the fever sound
/// follow it, and nothing changes it once a run is over. The value lives in the engine's global time scale.
/// </summary>
public static class TimeScale
{
    /// <summary>The physics step at full speed; it shrinks with the time scale so contacts keep their real-time rate.</summary>
    private const float FixedStepAtFullSpeed = 0.02f;

    /// <summary>
    /// Setting it is ignored after a game over and while paused (slow motions that run on real time would otherwise
    /// wake the game behind the pause panel); otherwise it also sets the physics step and the sound pitches.
    /// </summary>
    public static float Value
    {
        get => Time.timeScale;
        set
        {
            if (GameManager.IfPresent is { IsGameOver: true } || GameUIManager.IfPresent is { isPause: true })
            {
                return;
            }

            ForceSetValue(value);
            if (AudioManager.IfPresent is { } audio)
            {
                audio.MusicPitch = value;
                if (audio[AudioManager.FeverSfxKey] is { } fever)
                {
                    fever.pitch = audio.FeverPitch * value;
                }
            }
        }
    }

    /// <summary>Sets the time scale and physics step alone, even after a game over.</summary>
    public static void ForceSetValue(float value)
    {
        Time.timeScale = value;
        Time.fixedDeltaTime = FixedStepAtFullSpeed * value;
    }
}
