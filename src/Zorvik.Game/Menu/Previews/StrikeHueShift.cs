using Zorvik.Engine.Core;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The background's colour change, in miniature: every pop moves the gradient's hues on round the colour circle
/// as a strike does in play; each run starts again from the same pair.
/// </summary>
public sealed class StrikeHueShift : Behaviour
{
    public PointStrike strike = null!;

    public MiniatureBackground background = null!;

    public float startHue;
    public float endHue;

    protected override void Awake()
    {
        strike.Began += Rest;
        strike.Popped += (_, _) =>
        {
            (float start, float end) = BackgroundImage.NextHues(background.StartHue, background.EndHue);
            background.Paint(start, end);
        };
    }

    protected override void OnEnable() => Rest();

    private void Rest() => background.Paint(startHue, endHue);
}
