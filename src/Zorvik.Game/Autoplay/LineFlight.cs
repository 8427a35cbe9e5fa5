namespace Zorvik.Autoplay;

/// <summary>How many frames a strike line takes to cover a distance: it starts at a set speed and the per-frame speed-up grows every frame.</summary>
internal static class LineFlight
{
    /// <param name="acceleration">The line's first per-frame speed-up.</param>
    /// <param name="accelerationDelta">How much the speed-up grows a second.</param>
    public static int Frames(float distance, float startSpeed, float acceleration, float accelerationDelta, float multiplier, float frameTime)
    {
        // The line takes its first speed-up the frame it is launched and moves from the next.
        float speed = startSpeed;
        acceleration += accelerationDelta * frameTime;
        speed += acceleration;
        float covered = 0f;
        int frames = 0;
        while (covered < distance && frames < 600)
        {
            frames++;
            covered += speed * multiplier * frameTime;
            acceleration += accelerationDelta * frameTime;
            speed += acceleration;
        }

        return frames;
    }
}
