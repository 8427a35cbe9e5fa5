using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;

namespace Zorvik.Presentation.Sounds;

/// <summary>
/// Gives its source a clip that was still being made on the thread pool when the source was built, in the first
/// frame after it is made, and starts it then as waking would have (when the source plays on waking and is active).
/// </summary>
public sealed class ClipArrival : Behaviour
{
    public AudioSource source = null!;
    public Task<AudioClip> making = null!;

    protected override void Update()
    {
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
