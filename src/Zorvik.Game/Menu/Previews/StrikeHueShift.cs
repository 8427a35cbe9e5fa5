using Zorvik.Engine.Mathematics;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The background's colour change, in miniature: every pop moves the gradient's hues on round the colour circle
/// as a strike does in play; each run starts again from the same pair.
/// </summary>
public sealed class StrikeHueShift : StrikeEffect
{
    public MiniatureBackground background = null!;

    public float startHue;
    public float endHue;

    /// <summary>Seeds the hue steps afresh at every run, so each run shows the same colours and the game's own random sequence is left alone.</summary>
    public int seed;

    private readonly RandomSource random = new(0);

    protected override void Awake()
    {
        strike.Began += Rest;
        strike.Popped += (_, _) =>
        {
            (float start, float end) = BackgroundImage.NextHues(background.StartHue, background.EndHue, random);
            background.Paint(start, end);
        };
    }

    protected override void OnEnable() => Rest();

    private void Rest()
    {
        random.InitState(seed);
        background.Paint(startHue, endHue);
    }
}
