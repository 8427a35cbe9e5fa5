namespace Zorvik.Scenes.Main;

/// <summary>
/// Every value the menu components leave to the scene, in one place; the menu's builder hands them over. Each
/// says why it plays well. Distances are world units, which are interface units on the menu's camera.
/// </summary>
public static class MenuSettings
{
    /// <summary>The strip covers a sixth of its way each frame at 60 frames per second: a page change settles in about half a second.</summary>
    public const float ScrollForce = 10f;

    /// <summary>A finger moving more than this in one frame is dragging, not aiming at a button.</summary>
    public const float DistanceNotToTouch = 12f;

    /// <summary>A drag across a little over a quarter of the page turns it, whatever its speed.</summary>
    public const float DistanceToScroll = 300f;

    /// <summary>A flick of 0.8 units a millisecond (a fifth of the page in a quarter second) turns the page.</summary>
    public const float SpeedToScroll = 0.8f;
}
