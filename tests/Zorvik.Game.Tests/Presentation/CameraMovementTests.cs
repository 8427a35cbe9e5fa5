using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Presentation;
using Zorvik.Testing;
using Zorvik.Tests.Play;

namespace Zorvik.Tests.Presentation;

public sealed class CameraMovementTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>A left-hand segment going up, then a top one going right: the first pushes left and up.</summary>
    private static readonly (Vector3, Vector3) Left = (new(-100f, 0f, 0f), new(-100f, 50f, 0f));
    private static readonly (Vector3, Vector3) Top = (new(-100f, 50f, 0f), new(-50f, 50f, 0f));

    [Fact]
    public void WithCameraMovementOffTheHolderAndInterfaceStayWhereTheyAre()
    {
        using PlayHarness play = new();
        CameraMovement movement = Lean(out RectTransform ui);
        Prefs.CameraMovementOn = false;
        movement.transform.localPosition = new Vector3(3f, 4f, 0f);
        ui.anchoredPosition = new Vector2(5f, 6f);
        play.manager.LinePreviewQueues[0] = new Queue<LineRenderer>([Preview(Left)]);

        play.game.RunFrames(2);

        Assert.Equal(new Vector3(3f, 4f, 0f), movement.transform.localPosition);
        Assert.Equal(new Vector2(5f, 6f), ui.anchoredPosition);
    }

    [Fact]
    public void TwoSegmentsOfOneFingerWeighOneAndAHalf()
    {
        using PlayHarness play = new();
        CameraMovement movement = Lean(out RectTransform ui);
        play.manager.LinePreviewQueues[0] = new Queue<LineRenderer>([Preview(Left), Preview(Top)]);

        play.game.RunFrames(1);

        // Left: (0, 50) × 0.1 + (−50, 0) × 0.3. Top, at half weight: (50, 0) × 0.1 + (0, 50) × 0.3.
        Vector3 offset = new Vector3(-15f, 5f, 0f) + new Vector3(2.5f, 7.5f, 0f);
        AssertNear.Equal(-offset, movement.transform.localPosition, Tolerance);
        AssertNear.Equal(new Vector2(offset.X, offset.Y) * 2f, ui.anchoredPosition, Tolerance);
    }

    [Theory]
    // Its middle on the drawn segment: already counted.
    [InlineData(-100f, 10f, -100f, 30f, 0f, 0f)]
    // Its middle at either end of the segment is not inside it: (0, 20) × 0.1 and (−20, 0) × 0.3, at half weight.
    [InlineData(-100f, 40f, -100f, 60f, -3f, 1f)]
    [InlineData(-100f, -10f, -100f, 10f, -3f, 1f)]
    // Along the next side: (20, 0) × 0.1 and (0, 20) × 0.3, at half weight.
    [InlineData(-100f, 50f, -80f, 50f, 1f, 3f)]
    public void AProgressPreviewCountsOnlyWhereNoDrawnSegmentHasCoveredIt(float x0, float y0, float x1, float y1, float addedX, float addedY)
    {
        using PlayHarness play = new();
        CameraMovement movement = Lean(out _);
        play.manager.LinePreviewQueues[0] = new Queue<LineRenderer>([Preview(Left)]);
        play.manager.LineDrawPreview[0] = Preview((new Vector3(x0, y0, 0f), new Vector3(x1, y1, 0f)));

        play.game.RunFrames(1);

        AssertNear.Equal(-(new Vector3(-15f, 5f, 0f) + new Vector3(addedX, addedY, 0f)), movement.transform.localPosition, Tolerance);
    }

    [Theory]
    [InlineData(100f, 0f, 100f, 50f, 50f, 0f)]   // vertical on the right: right
    [InlineData(-100f, 0f, -100f, -30f, -30f, 0f)] // vertical on the left: left
    [InlineData(0f, 10f, 0f, 30f, -20f, 0f)]     // vertical through the middle: left
    [InlineData(0f, 100f, 40f, 100f, 0f, 40f)]   // horizontal at the top: up
    [InlineData(20f, -100f, -40f, -100f, 0f, -60f)] // horizontal at the bottom: down
    [InlineData(20f, 0f, 60f, 0f, 0f, -40f)]     // horizontal through the middle: down
    [InlineData(30f, 30f, 30f, 30f, 0f, 0f)]     // no length
    public void GetDirectionPointsOutwardAcrossTheSegmentByItsLength(float ax, float ay, float bx, float by, float x, float y) =>
        Assert.Equal(new Vector3(x, y, 0f), CameraMovement.GetDirection(new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f)));

    /// <summary>A lean on the camera's holder, with forces told apart and a speed that reaches the goal in one frame.</summary>
    private static CameraMovement Lean(out RectTransform ui)
    {
        CameraMovement movement = Camera.main!.transform.parent!.gameObject.AddComponent<CameraMovement>();
        ui = new GameObject("Shaking UI", new RectTransform(), null).GetComponent<RectTransform>()!;
        movement.shakingUI = ui;
        movement.forceByPosition = 0.1f;
        movement.forceByDirection = 0.3f;
        movement.uiMultiplier = 2f;
        movement.speed = 1e6f;
        return movement;
    }

    private static LineRenderer Preview((Vector3 start, Vector3 end) segment)
    {
        LineRenderer line = new GameObject("Preview").AddComponent<LineRenderer>();
        line.SetPosition(0, segment.start);
        line.SetPosition(1, segment.end);
        return line;
    }
}
