/*
 * Tells a running routine from one that finished or was stopped.
 */
namespace Zorvik.Engine.Routines;

public enum CoroutineState
{
    Running,
    Finished,
    Stopped,
}
