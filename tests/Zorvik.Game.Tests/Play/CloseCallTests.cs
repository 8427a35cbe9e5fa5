using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Tests.Play;

public sealed class CloseCallTests
{
    [Fact]
    public void AfterTheCloseCallTheCameraEasesBackToRestAtFullSpeed()
    {
        using PlayHarness play = new();
        GameManager manager = play.manager;
        Camera camera = Camera.main!;
        Transform pivot = camera.transform.parent!.parent!;
        pivot.position = new Vector3(150f, -200f, 0f);
        camera.orthographicSize = 600f;
        ThornEffect thorn = new GameObject("Thorn").AddComponent<ThornEffect>();
        manager.ProducePoint(0f, 1f, Color.white, 0.75f);

        // The thorn's point is not in its zone: the slow motion ends at once and the camera only eases back.
        manager.WaitForAction = manager.StartCoroutine(manager.WaitForActionCoroutine(thorn, manager.points[0]));
        Assert.Equal(1, Prefs.M_SlowMotion_PopCount);
        Assert.Equal(1f, Time.timeScale);
        play.game.RunFrames(60);

        Assert.True(Vector3.Distance(PlayScene.PivotRest, pivot.position) < 1f, $"The pivot is at {pivot.position}.");
        Assert.Equal(Prefs.CameraSize / Prefs.GridSize, camera.orthographicSize, 0);
        Assert.True(manager.WaitForAction.isRunning);

        manager.GameOver(manager.points[0]);
        play.game.RunFrames(1);
        Assert.False(manager.WaitForAction.isRunning);
    }
}
