using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu.Previews;
using Zorvik.Scenes.Play;
using S = Zorvik.Scenes.Main.Previews.PreviewAnimationSettings;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The fever entry's content: the field with a point, and above it play's combo gauge and flame at the miniature's
/// scale; the fever's negative, banner and flash go over them as in play.
/// </summary>
public static class FeverEnterAnimationPreviewContent
{
    public static readonly Vector2 PointPosition = new(60f, -40f);

    public static FeverEnterAnimationPreview Build(RectTransform frame)
    {
        (FeverEnterAnimationPreview preview, PreviewField field) = PreviewContent.Create<FeverEnterAnimationPreview>(frame);
        FeverEntry fever = PreviewScenes.Animation<FeverEntry>(preview, "Fever");
        field.Point("Point", PointPosition, PreviewSettings.PointSize);
        PreviewScenes.World(field);

        fever.filter = PlayInterface.Picture(field.stage, "Fever Filter", Vector2.Zero, new Vector2(PreviewSettings.StageSize), ProceduralSprites.square, Color.white);
        fever.filter.material = InterfaceMaterial.Invert;

        RectTransform ui = PreviewScenes.Interface(field);
        fever.score = PreviewScenes.Score(ui);
        PlayInterface.Picture(ui, "Gauge Track", S.FeverGaugePosition, PlayInterface.GaugeSize, PlayInterface.GaugeShape, PlayInterface.GaugeTrackColor);
        fever.gauge = PlayInterface.Picture(ui, "Gauge", S.FeverGaugePosition, PlayInterface.GaugeSize, PlayInterface.GaugeShape, Color.white);
        fever.gauge.type = ImageType.Filled;
        fever.gauge.fillMethod = FillMethod.Horizontal;
        fever.fire = PlayInterface.Flame(ui, S.FeverFlamePosition);
        fever.banner = PlayInterface.Banner(ui, "Fever Notification", Vector2.Zero, UiText.Of(UIRow.Fever), PlayInterface.FeverBannerColor, Color.white);

        // Play's banner glows at the highest effect strength; the miniature shows it plain, whatever the player set.
        fever.banner.effect = null;

        fever.fade = PlayInterface.Flash(field.stage);
        fever.fillTime = S.FeverFillTime;
        fever.feverTime = S.FeverTime;
        fever.loopTime = S.FeverLoopTime;
        return preview;
    }
}
