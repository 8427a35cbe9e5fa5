namespace Zorvik.Presentation;

/// <summary>The close-call zoom's easing rates per second: the same numbers at every level.</summary>
public readonly record struct CameraZoomValue(int level, float moveSpeed, float zoomSpeed) : ILevelRecord<CameraZoomValue>
{
    public static implicit operator CameraZoomValue(int level) => new(EffectLevel.Checked(level, nameof(CameraZoomValue)), 10f, 10f);

    public static CameraZoomValue FromLevel(int level) => level;
}
