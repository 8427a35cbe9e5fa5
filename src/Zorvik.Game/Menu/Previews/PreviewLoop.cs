using Zorvik.Engine.Core;
using Zorvik.Engine.Timing;

namespace Zorvik.Menu.Previews;

/// <summary>
/// An animation of an effect preview: runs of <see cref="loopTime"/> seconds one after another, each from the same
/// start, so the miniature keeps coming back to where it began. Showing the content again starts a fresh run. Time
/// is game time times <see cref="timeFactor"/>, so a preview can slow itself down without touching the game's speed.
/// </summary>
public abstract class PreviewLoop : Behaviour
{
    /// <summary>Seconds of one run.</summary>
    public float loopTime = 1f;

    /// <summary>How fast this preview's time runs against game time; 1 is normal speed.</summary>
    public float timeFactor = 1f;

    /// <summary>Seconds into the current run.</summary>
    public float elapsed { get; private set; }

    /// <summary>This frame's share of the run's time.</summary>
    protected float deltaTime { get; private set; }

    protected override void OnEnable() => Restart();

    protected override void Update()
    {
        deltaTime = Time.deltaTime * timeFactor;
        elapsed += deltaTime;
        if (elapsed >= loopTime)
        {
            Restart();
        }

        Animate();
    }

    /// <summary>Puts every piece back at its start.</summary>
    protected abstract void Begin();

    /// <summary>Moves the pieces on by this frame.</summary>
    protected abstract void Animate();

    private void Restart()
    {
        elapsed = 0f;
        deltaTime = 0f;
        timeFactor = 1f;
        Begin();
    }
}
