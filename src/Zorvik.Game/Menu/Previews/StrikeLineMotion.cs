namespace Zorvik.Menu.Previews;

/// <summary>
/// A strike line's speed-up as in play: it leaves at its start speed, and every frame in which time passes the
/// per-frame increase grows by <c>accelerationDelta</c> a second and is added to the speed.
/// </summary>
public struct StrikeLineMotion(float startSpeed, float accelerationOrigin, float accelerationDelta)
{
    private float speed = startSpeed;
    private float acceleration = accelerationOrigin;

    /// <summary>Speeds up for this frame and returns how far the line goes in it.</summary>
    public float Step(float deltaTime)
    {
        if (deltaTime > 0f)
        {
            acceleration += accelerationDelta * deltaTime;
            speed += acceleration;
        }

        return speed * deltaTime;
    }
}
