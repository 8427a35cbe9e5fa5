/*
 * Runs the store notice in a headless engine, with a store whose failure the test switches on by
 * hand. The strip must appear within a frame of the switch, go after its set time and stay away.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Platform.Storage;

namespace Zorvik.Platform.Tests.Storage;

/// <summary>The notice in a bare headless runtime: 60 frames are one real second.</summary>
public sealed class StoreNoticeTests
{
    private readonly EngineRuntime runtime = new(new EngineOptions());
    private readonly SwitchableStore store = new();

    [Fact]
    public void The_player_is_told_once_when_progress_stops_being_kept_and_the_notice_goes_after_a_few_seconds()
    {
        StoreNotice notice = StoreNotice.Watch(store, () => new StoreNoticeText("Not saved", null));
        runtime.RunFrames(30);
        Assert.Null(notice.strip);

        store.loses = true;
        runtime.RunFrames(1);
        GameObject strip = Assert.IsType<GameObject>(notice.strip);
        Assert.Equal("Not saved", strip.GetComponentInChildren<Text>()!.text);

        // One frame more than the shown time, so the notice is past its end and not right on it.
        runtime.RunFrames((int)(StoreNotice.ShownSeconds * 60) + 1);
        Assert.Null(notice.strip);
        Assert.True(strip.isDestroyed);

        // The store is still losing changes for these ten seconds, yet no second notice may
        // appear.
        runtime.RunFrames(600);
        Assert.Null(notice.strip);
    }

    private sealed class SwitchableStore : MemoryPreferenceStore
    {
        public bool loses;

        public override bool LosesChanges => loses;
    }
}
