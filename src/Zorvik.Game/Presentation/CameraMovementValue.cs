namespace Zorvik.Presentation;

/// <summary>The camera's lean toward the play: the same numbers at every level.</summary>
public readonly record struct CameraMovementValue(int level, float uiMultiplier, float forceByPosition, float forceByDirection, float speed)
    : ILevelRecord<CameraMovementValue>
{
    public static implicit operator CameraMovementValue(int level) =>
        new(EffectLevel.Checked(level, nameof(CameraMovementValue)), 1.5f, 0.1f, 0.1f, 12.5f);

    public static CameraMovementValue FromLevel(int level) => level;
}
