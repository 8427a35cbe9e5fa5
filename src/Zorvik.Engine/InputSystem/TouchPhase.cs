/*
 * Classifies a touch by comparing two successive polls.
 */
namespace Zorvik.Engine.InputSystem;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    /// <summary>
    /// Reported for one frame, at the last known position.
    /// </summary>
    Ended,
    Canceled,
}
