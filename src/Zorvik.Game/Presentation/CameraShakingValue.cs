namespace Zorvik.Presentation;

/// <summary>The camera and interface shake: the same numbers at every level.</summary>
public readonly record struct CameraShakingValue(
    int level, float shakeForce, float verticalShakeForce, float uiShakeForce, float uiVerticalShakeForce, float multiplier)
    : ILevelRecord<CameraShakingValue>
{
    public static implicit operator CameraShakingValue(int level) =>
        new(EffectLevel.Checked(level, nameof(CameraShakingValue)), 115f, 12.5f, 75f, 12.5f, -0.775f);

    public static CameraShakingValue FromLevel(int level) => level;
}
