namespace Zorvik.Presentation;

/// <summary>The game speed during a close call: the same at every level.</summary>
public readonly record struct SlowMotionValue(int level, float slowSpeed) : ILevelRecord<SlowMotionValue>
{
    public static implicit operator SlowMotionValue(int level) => new(EffectLevel.Checked(level, nameof(SlowMotionValue)), 0.25f);

    public static SlowMotionValue FromLevel(int level) => level;
}
