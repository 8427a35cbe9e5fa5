/*
 * Drives the camera shake through a full play harness and reads back the camera's local position
 * and the anchored position of a UI element that moves against it. One test follows a single shake
 * from its first offset to its rest, the other checks that a game over ends it. Frames pass only
 * through RunFrames, so each assertion belongs to a known step of the shake.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Presentation;
using Zorvik.Testing;
using Zorvik.Tests.Play;

namespace Zorvik.Tests.Presentation;

public sealed class CameraShakerTests
{
    private const float Tolerance = 1e-3f;

    private static readonly Vector3 Rest = new(0f, 0f, -100f);

    [Fact]
    public void AShakeFlipsSideAndShrinksEveryFrameForTenFramesThenRestsTheCamera()
    {
        using PlayHarness play = new();
        CameraShaker shaker = Camera.main!.GetComponent<CameraShaker>()!;
        RectTransform ui = new GameObject("Shaking UI", new RectTransform(), null).GetComponent<RectTransform>()!;
        shaker.shakingUI = ui;

        play.manager.ShakeCamera(Vector3.UnitX);

        // The first offset is already there when ShakeCamera returns, before a frame has run.
        AssertNear.Equal(Rest + new Vector3(115f, 12.5f, 0f), shaker.transform.localPosition, Tolerance);
        AssertNear.Equal(new Vector2(-75f, -12.5f), ui.anchoredPosition, Tolerance);
        play.game.RunFrames(1);
        // Each offset is the one before times −0.775: 115 gives −89.125, 12.5 gives −9.6875, and
        // the interface's −75 gives 58.125.
        AssertNear.Equal(Rest + new Vector3(-89.125f, -9.6875f, 0f), shaker.transform.localPosition, Tolerance);
        AssertNear.Equal(new Vector2(58.125f, 9.6875f), ui.anchoredPosition, Tolerance);

        play.game.RunFrames(8);
        // Nine frames in, the camera is still off its rest; the tenth must land on it exactly, so
        // that comparison has no tolerance.
        Assert.NotEqual(Rest, shaker.transform.localPosition);
        play.game.RunFrames(1);
        Assert.Equal(Rest, shaker.transform.localPosition);
    }

    [Fact]
    public void NoShakeStartsOnceTheRunIsOverAndGameOverStopsTheLastOne()
    {
        using PlayHarness play = new();
        CameraShaker shaker = Camera.main!.GetComponent<CameraShaker>()!;
        play.manager.ShakeCamera(Vector3.UnitY);
        play.manager.ProducePoint(0f, 1f, Color.white, 0.75f);

        play.manager.GameOver(play.manager.points[0]);
        play.game.RunFrames(1);

        // The close-up eases the camera; a shake still running would have flipped it below its rest.
        Assert.True(shaker.transform.localPosition.Y > 0f, $"The camera is at {shaker.transform.localPosition}.");
        // Stepped by hand, a new shake must end at its first MoveNext, before it can yield a
        // frame.
        Assert.False(shaker.ShakeCoroutine(Vector3.UnitY).MoveNext());
    }
}
