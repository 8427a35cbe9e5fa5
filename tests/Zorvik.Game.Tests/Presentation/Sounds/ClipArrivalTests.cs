/*
 * Follows a music clip that is made in the background after start-up and handed to its audio
 * source. The test holds the unfinished task itself, so it decides in which frame the clip
 * arrives.
 */
using Zorvik.Engine.Audio;
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Presentation.Sounds;

namespace Zorvik.Tests.Presentation.Sounds;

public sealed class ClipArrivalTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AClipMadeAfterTheFramesOfStartUpReachesItsSourceOnceMadeAndStartsItAsWakingWould(bool playOnAwake, bool plays)
    {
        var runtime = new EngineRuntime();
        var making = new TaskCompletionSource<AudioClip>();
        int started = 0;
        AudioSource source = runtime.lifecycle.Construct(() =>
        {
            var music = new GameObject("Music");
            AudioSource built = music.AddComponent<AudioSource>();
            built.loop = true;
            built.playOnAwake = playOnAwake;
            ClipArrival arrival = music.AddComponent<ClipArrival>();
            arrival.source = built;
            arrival.make = () =>
            {
                // Counts the calls, since waiting over several frames must not start the making
                // again.
                started++;
                return making.Task;
            };
            return built;
        });

        runtime.RunFrames(ClipArrival.FramesBeforeMaking);
        // The making may begin only after this many frames have passed, which keeps it out of
        // start-up.
        Assert.Equal(0, started);
        runtime.RunFrames(2);
        Assert.Equal(1, started);
        Assert.Null(source.clip);
        Assert.False(source.isPlaying);

        AudioClip clip = AudioClip.Create("Music", 4410, _ => 0.5f);
        making.SetResult(clip);
        runtime.RunFrame();
        Assert.Same(clip, source.clip);
        Assert.Equal(plays, source.isPlaying);
        runtime.RunFrame();
        // Its work done, the component removes itself and leaves the source in place.
        Assert.Null(source.gameObject.GetComponent<ClipArrival>());
    }
}
