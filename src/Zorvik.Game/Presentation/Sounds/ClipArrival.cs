using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Gives its source a clip made on the thread pool, in the first frame after it is made, and starts it then as
/// waking would have (when the source plays on waking and is active). The making is started only after the first
/// <see cref="FramesBeforeMaking"/> frames, the frames of start-up, so that it does not slow them down.
/// </summary>
public sealed class ClipArrival : Behaviour
{
    /// <summary>The first frame shows the scene and the second takes input; the making starts after both.</summary>
    public const int FramesBeforeMaking = 2;

    public AudioSource source = null!;

    /// <summary>Starts making the clip.</summary>
    public Func<Task<AudioClip>> make = null!;

    private Task<AudioClip>? making;
    private int framesSeen;

    protected override void Update()
    {
        if (making is null)
        {
            if (++framesSeen <= FramesBeforeMaking)
            {
                return;
            }

            making = make();
        }

        if (!making.IsCompleted)
        {
            return;
        }

        source.clip = making.GetAwaiter().GetResult();
        if (source.playOnAwake && source.isActiveAndEnabled)
        {
            source.Play();
        }

        Destroy(this);
    }
}
