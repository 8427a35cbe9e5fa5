namespace Zorvik.Autoplay;

/// <summary>
/// Where a point will be: it waits <see cref="Delay"/> frames (still growing in), then flies in a straight line at
/// <see cref="Step"/> units a frame and touches its destination at frame <see cref="Arrival"/>.
/// </summary>
internal readonly record struct PointForecast(int Id, Vector2 Position, Vector2 Step, float Delay, float Radius, Vector2 Target, float Arrival)
{
    /// <summary>The point's centre <paramref name="frames"/> frames from now.</summary>
    public Vector2 At(float frames) => Position + Step * MathF.Max(0f, frames - Delay);
}
