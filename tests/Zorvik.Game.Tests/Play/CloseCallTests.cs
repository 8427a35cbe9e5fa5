/*
 * Checks the slow motion and camera move that WaitForActionCoroutine runs while a point is inside
 * its thorn's zone, and the easing back afterwards. Both tests start the coroutine themselves and
 * store it in WaitForAction, then run frames and read the time scale, the camera size and the
 * pivot two levels above the camera. The first needs a thorn that is really moving; the second
 * uses one that is not.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Timing;
using Zorvik.Level;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Tests.Play;

public sealed class CloseCallTests
{
    [Fact]
    public void WhileThePointIsInItsThornsZoneTimeSlowsAndTheCameraClosesIn()
    {
        using PlayHarness play = new(("SelectedGrid", "0"));
        GameManager manager = play.manager;
        Camera camera = Camera.main!;
        Transform pivot = camera.transform.parent!.parent!;
        manager.ProducePoint(10f, 300f, Color.white, 25f);
        Point point = manager.points.Single(p => p.gameObject.activeSelf);
        ThornEffect thorn = point.Thorn!;
        // Steps one frame at a time to stop as soon as the thorn moves, since a larger step could
        // run past the close call. The limit of 600 frames keeps a miss from looping forever.
        for (int frame = 0; frame < 600 && !thorn.IsMoving; frame++)
        {
            play.game.RunFrames(1);
        }

        Assert.True(thorn.IsMoving, "The point never entered its thorn's zone.");
        manager.WaitForAction = manager.StartCoroutine(manager.WaitForActionCoroutine(thorn, point));
        play.game.RunFrames(5);

        Assert.Equal(Prefs.SlowMotionValue.slowSpeed, Time.timeScale);
        Assert.InRange(camera.orthographicSize, 600f, Prefs.CameraSize - 1f);
        Assert.True(pivot.position.X > 1f, $"The pivot at {pivot.position} does not lean toward the point at {point.transform.position}.");
    }

    [Fact]
    public void AfterTheCloseCallTheCameraEasesBackToRestAtFullSpeed()
    {
        using PlayHarness play = new();
        GameManager manager = play.manager;
        Camera camera = Camera.main!;
        Transform pivot = camera.transform.parent!.parent!;
        // Moves the pivot away and narrows the view, so that there is something to ease back from.
        pivot.position = new Vector3(150f, -200f, 0f);
        camera.orthographicSize = 600f;
        ThornEffect thorn = new GameObject("Thorn").AddComponent<ThornEffect>();
        manager.ProducePoint(0f, 1f, Color.white, 0.75f);

        // The thorn's point is not in its zone: the slow motion ends at once and the camera only eases back.
        manager.WaitForAction = manager.StartCoroutine(manager.WaitForActionCoroutine(thorn, manager.points[0]));
        Assert.Equal(1, Prefs.M_SlowMotion_PopCount);
        Assert.Equal(1f, Time.timeScale);
        play.game.RunFrames(60);

        Assert.True(Vector3.Distance(PlayField.PivotRest, pivot.position) < 1f, $"The pivot is at {pivot.position}.");
        Assert.Equal(Prefs.CameraSize / Prefs.GridSize, camera.orthographicSize, 0);
        // Reaching rest does not end the coroutine; it is still running after 60 frames and stops
        // only once GameOver is called.
        Assert.True(manager.WaitForAction.isRunning);

        manager.GameOver(manager.points[0]);
        play.game.RunFrames(1);
        Assert.False(manager.WaitForAction.isRunning);
    }
}
