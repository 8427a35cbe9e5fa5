using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The background's breathing, in miniature: both hues ease out from their base and back over two halves of
/// <see cref="halfTime"/>, on the real breath's curve and range.
/// </summary>
public sealed class GradientBreath : PreviewLoop
{
    public MiniatureBackground background = null!;

    public float startHue;
    public float endHue;

    /// <summary>Seconds of each half-breath; a run is one whole breath.</summary>
    public float halfTime = 1f;

    protected override void Awake() => loopTime = 2f * halfTime;

    protected override void Begin() => background.Paint(startHue, endHue);

    protected override void Animate()
    {
        bool rising = elapsed < halfTime;
        float offset = BackgroundImage.BreathOffset(rising ? elapsed : elapsed - halfTime, halfTime, rising);
        background.Paint(startHue + offset, endHue + offset);
    }
}
