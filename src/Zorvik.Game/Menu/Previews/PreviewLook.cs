using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Meta;
using Zorvik.Persistence;

namespace Zorvik.Menu.Previews;

/// <summary>
/// Dresses a preview's pictures in the player's current look each time the preview is shown, so a skin or colour
/// chosen on the customisation page shows in it: points in the chosen skin, strokes and their sparks and glows in
/// the line colour (glows keep their own alpha).
/// </summary>
public sealed class PreviewLook : Behaviour
{
    public List<Image> points = [];
    public List<Image> lines = [];
    public List<ParticleSystem> sparks = [];
    public List<SpriteRenderer> glows = [];
    public List<LineRenderer> strokes = [];

    /// <summary>The player's point skin, or the first when the stored one is out of reach.</summary>
    public static Sprite PointSkin
    {
        get
        {
            IReadOnlyList<Sprite> skins = CustomManager.Points;
            int skin = Prefs.PointMaterial;
            return skin >= 0 && skin < skins.Count ? skins[skin] : skins[0];
        }
    }

    protected override void OnEnable()
    {
        Sprite skin = PointSkin;
        Color line = Prefs.LineColor;
        points.ForEach(point => point.sprite = skin);
        lines.ForEach(image => image.color = line);
        sparks.ForEach(burst => burst.startColor = line);
        glows.ForEach(glow => glow.color = line with { a = glow.color.a });
        strokes.ForEach(stroke => stroke.startColor = stroke.endColor = line);
    }
}
