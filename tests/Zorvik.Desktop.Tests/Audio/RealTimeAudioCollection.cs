namespace Zorvik.Desktop.Tests.Audio;

/// <summary>
/// Tests that measure sound as it reaches a sound server in real time: they run alone, after the parallel tests, so
/// no other test competes for the processor while a burst is played and recorded.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeAudioCollection
{
    public const string Name = "Real-time audio";
}
