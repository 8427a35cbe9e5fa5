using Zorvik.Engine.Core;
using Zorvik.Presentation;

namespace Zorvik.Menu.Previews;

/// <summary>
/// The play background in miniature: the same two-colour vertical gradient, top colour from
/// <see cref="StartHue"/> and bottom colour from <see cref="EndHue"/>, drawn by a gradient on the field's floor.
/// </summary>
public sealed class MiniatureBackground : Behaviour
{
    public NewUIGradient gradient = null!;

    public float saturation = BackgroundImage.DefaultSaturation;
    public float value = BackgroundImage.DefaultValue;

    /// <summary>The hue of the top colour, in [0, 1).</summary>
    public float StartHue { get; private set; }

    /// <summary>The hue of the bottom colour, in [0, 1).</summary>
    public float EndHue { get; private set; }

    /// <summary>Paints the top colour from <paramref name="start"/> and the bottom one from <paramref name="end"/>.</summary>
    public void Paint(float start, float end)
    {
        StartHue = BackgroundImage.Wrap(start);
        EndHue = BackgroundImage.Wrap(end);
        gradient.SetColor(BackgroundImage.HueColor(EndHue, saturation, value), BackgroundImage.HueColor(StartHue, saturation, value));
    }
}
