using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;

namespace Zorvik.Play;

/// <summary>
/// Bursts of one spark effect, each shown for a while and then kept for the next instead of being destroyed. A
/// reused burst draws a fresh seed from the engine's random source, as a new one does when it wakes, so a run
/// plays the same with or without the spares; it leaves the screen in the frame after its time is up, as a
/// destroyed one would.
/// </summary>
internal sealed class EffectPool(Prefab effect, float lifetime)
{
    private readonly Stack<ParticleSystem> spare = new();
    private readonly List<(ParticleSystem burst, float due)> shown = [];
    private readonly List<ParticleSystem> ending = [];

    /// <summary>A burst at <paramref name="position"/>, turned by <paramref name="angle"/> degrees, along a segment of <paramref name="length"/>.</summary>
    public void Spawn(Vector3 position, float angle, float length)
    {
        ParticleSystem? burst = null;
        while (burst is null && spare.TryPop(out ParticleSystem? kept))
        {
            burst = kept.isDestroyed ? null : kept;
        }

        if (burst is null)
        {
            burst = effect.Instantiate().GetComponent<ParticleSystem>()!;
        }
        else
        {
            burst.SetRandomSeed((int)EngineRuntime.Current.random.NextUInt());
            burst.shapeRadius = length * 0.5f;
        }

        Transform placed = burst.transform;
        placed.position = position;
        placed.localEulerAngles = new Vector3(0f, 0f, angle);
        burst.gameObject.SetActive(true);
        shown.Add((burst, Time.time + lifetime));
    }

    /// <summary>Puts away the bursts whose time was up in the last frame and marks those whose time is up now.</summary>
    public void Expire()
    {
        foreach (ParticleSystem burst in ending)
        {
            if (!burst.isDestroyed)
            {
                burst.gameObject.SetActive(false);
                spare.Push(burst);
            }
        }

        ending.Clear();
        for (int i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i].due <= Time.time)
            {
                ending.Add(shown[i].burst);
                shown.RemoveAt(i);
            }
        }
    }
}
