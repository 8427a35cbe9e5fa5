/*
 * Checks the records of camera and slow-motion settings that are made by casting a level number,
 * where levels 0 to 2 share the same numbers and others throw.
 */
using Zorvik.Presentation;

namespace Zorvik.Tests.Presentation;

public sealed class LevelRecordTests
{
    public static TheoryData<int> Levels => [0, 1, 2];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_gives_the_same_numbers_and_keeps_its_level(int level)
    {
        Assert.Equal(new CameraMovementValue(level, 1.5f, 0.1f, 0.1f, 12.5f), (CameraMovementValue)level);
        Assert.Equal(new CameraShakingValue(level, 115f, 12.5f, 75f, 12.5f, -0.775f), (CameraShakingValue)level);
        Assert.Equal(new CameraZoomValue(level, 10f, 10f), (CameraZoomValue)level);
        Assert.Equal(new SlowMotionValue(level, 0.25f), (SlowMotionValue)level);
    }

    /// <summary>
    /// Returning object lets one theory cover all four record types; the cast runs only when the
    /// test calls the function.
    /// </summary>
    public static TheoryData<Func<int, object>> Conversions => new()
    {
        level => (CameraMovementValue)level,
        level => (CameraShakingValue)level,
        level => (CameraZoomValue)level,
        level => (SlowMotionValue)level,
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_level_outside_0_to_2_is_rejected(Func<int, object> convert)
    {
        // 3 and -1 are the nearest values outside the range, so they pin both of its ends.
        Assert.Throws<ArgumentException>(() => convert(3));
        Assert.Throws<ArgumentException>(() => convert(-1));
    }
}
