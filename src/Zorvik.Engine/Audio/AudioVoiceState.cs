/*
 * Separates voices that advance from those held or reset; new ones begin Stopped.
 */
namespace Zorvik.Engine.Audio;

public enum AudioVoiceState
{
    Stopped,
    Playing,
    Paused,
}
