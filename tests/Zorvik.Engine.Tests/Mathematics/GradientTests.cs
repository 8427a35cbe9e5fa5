/*
 * Checks how a colour gradient is evaluated between, outside and exactly on its keys, and how
 * SetKeys orders or refuses them.
 */
using Zorvik.Engine.Mathematics;

namespace Zorvik.Engine.Tests.Mathematics;

public sealed class GradientTests
{
    /// <summary>
    /// Blue is fully transparent, so alpha has to be interpolated along with the colour.
    /// </summary>
    private static readonly Color Red = Color.red, Blue = Color.blue with { a = 0f };

    /// <summary>
    /// The ramp spans 0.25 to 0.75, so 0.625 lies (0.625 - 0.25) / 0.5 = 0.75 of the way to the
    /// second key. Positions outside 0 to 1 hold the nearest key.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.625f, 0.75f)]
    [InlineData(0.75f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    public void TwoKeysHoldFlatOutsideThemAndRampBetween(float at, float towardSecond)
    {
        var gradient = new Gradient();
        gradient.SetKeys(new GradientColorKey(Red, 0.25f), new GradientColorKey(Blue, 0.75f));

        Assert.Equal(Color.Lerp(Red, Blue, towardSecond), gradient.Evaluate(at));
    }

    [Fact]
    public void KeysAreOrderedByPositionAndKeysAtOnePlaceMakeAStep()
    {
        var gradient = new Gradient();
        gradient.SetKeys(new GradientColorKey(Blue, 0.8f), new GradientColorKey(Red, 0.2f));
        Assert.Equal([0.2f, 0.8f], gradient.colorKeys.ToArray().Select(k => k.time));
        Assert.Equal(Red, gradient.Evaluate(0.1f));
        Assert.Equal(Blue, gradient.Evaluate(0.9f));

        gradient.SetKeys(new GradientColorKey(Red, 0.5f), new GradientColorKey(Blue, 0.5f));
        // Exactly on the step the key given first wins; the second takes over just after it.
        Assert.Equal((Red, Red, Blue), (gradient.Evaluate(0.49f), gradient.Evaluate(0.5f), gradient.Evaluate(0.51f)));
        Assert.Throws<ArgumentException>(() => gradient.SetKeys());
    }
}
