namespace Zorvik.Engine.Rendering;

/// <summary>
/// The grown rings of destroyed trails, kept by the runtime for the next trails made: objects made again after a
/// scene load start with the room their predecessors grew to, instead of growing it again in play.
/// </summary>
internal sealed class TrailBuffers
{
    private readonly Stack<(Vector2[] positions, float[] times, StripPoint[] strip)> spare = new();

    public static TrailBuffers Of(Hosting.EngineRuntime runtime) => runtime.services.GetOrAdd(static () => new TrailBuffers());

    public void Give(Vector2[] positions, float[] times, StripPoint[] strip) => spare.Push((positions, times, strip));

    public bool TryTake(out (Vector2[] positions, float[] times, StripPoint[] strip) buffers) => spare.TryPop(out buffers);
}
