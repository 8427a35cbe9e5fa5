/*
 * Tells a tween's stage; Playing is zero, so new tweens start active.
 */
namespace Zorvik.Engine.Tweening;

public enum TweenState
{
    Playing,
    Complete,
    Killed,
}
