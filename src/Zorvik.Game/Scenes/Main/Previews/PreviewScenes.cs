using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;
using Zorvik.Level;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes.Play;
using S = Zorvik.Scenes.Main.Previews.PreviewAnimationSettings;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>The pieces the animated previews share: their animation objects, the moving world, the strike scene and the background.</summary>
public static class PreviewScenes
{
    public const string WorldName = "World";
    public const string FloorName = "Field";
    public const string InterfaceName = "Interface";

    /// <summary>An animation component on its own object under the content.</summary>
    public static T Animation<T>(Preview preview, string name) where T : Behaviour, new() =>
        RectTransform.CreateStretched(preview.transform, name).gameObject.AddComponent<T>();

    /// <summary>The content of <typeparamref name="TPreview"/> under <paramref name="frame"/> with its animation <typeparamref name="T"/> on an object named <paramref name="name"/>.</summary>
    public static (TPreview preview, PreviewField field, T animation) WithAnimation<TPreview, T>(RectTransform frame, string name)
        where TPreview : Preview, new()
        where T : Behaviour, new()
    {
        (TPreview preview, PreviewField field) = PreviewContent.Create<TPreview>(frame);
        return (preview, field, Animation<T>(preview, name));
    }

    /// <summary>
    /// As <see cref="WithAnimation"/>, with an effect <typeparamref name="T"/> that answers a point strike (a close
    /// call when <paramref name="closeCall"/>; see <see cref="Strike"/>).
    /// </summary>
    public static (TPreview preview, PreviewField field, T effect) WithStrike<TPreview, T>(RectTransform frame, string name, bool closeCall)
        where TPreview : Preview, new()
        where T : StrikeEffect, new()
    {
        (TPreview preview, PreviewField field, T effect) = WithAnimation<TPreview, T>(frame, name);
        effect.strike = Strike(preview, field, closeCall);
        return (preview, field, effect);
    }

    /// <summary>The world and the play interface's layer over it, with play's score, as the play camera shows them (see <see cref="World"/>).</summary>
    public static PlayView View(PreviewField field)
    {
        RectTransform world = World(field);
        RectTransform ui = Interface(field);
        Score(ui);
        return new PlayView(world, ui, PreviewSettings.Scale);
    }

    /// <summary>
    /// Gathers everything drawn on the stage so far into one world the preview can move, scale and shake as the
    /// play camera would; the stage still clips it.
    /// </summary>
    public static RectTransform World(PreviewField field)
    {
        List<Transform> pieces = [];
        for (int i = 0; i < field.stage.childCount; i++)
        {
            pieces.Add(field.stage.GetChild(i));
        }

        RectTransform world = RectTransform.CreateStretched(field.stage, WorldName);
        foreach (Transform piece in pieces)
        {
            piece.SetParent(world, worldPositionStays: false);
        }

        return world;
    }

    /// <summary>
    /// A point, its thorn and the strike line that pops it: a point just launched that the line from the far side
    /// sweeps away, or, for a close call, a point almost at its thorn that a line from the thorn's side meets head-on.
    /// </summary>
    public static PointStrike Strike(Preview preview, PreviewField field, bool closeCall)
    {
        PointStrike strike = Animation<PointStrike>(preview, "Strike");
        strike.pointSize = PreviewSettings.PointSize;
        strike.growTime = PlaySettings.Point.ProduceTime;
        strike.pointStart = closeCall ? S.CloseCallPointStart : S.StrikePointStart;
        strike.pointTarget = closeCall ? S.CloseCallPointTarget : S.StrikePointTarget;
        strike.pointSpeed = closeCall ? S.CloseCallPointSpeed : S.StrikePointSpeed;
        strike.closeDistance = S.CloseCallDistance;
        strike.thorn = field.Thorn("Thorn", strike.pointTarget);
        strike.target = field.Point("Point", strike.pointStart, 0f).rectTransform;

        strike.strike = field.StrikeLine("Strike Line", S.StrikeLineFrom, S.StrikeLineTo).rectTransform;
        strike.strikeFrom = strike.strike.anchoredPosition;
        strike.strikeWaits = true;

        // Drawn on the top side, the line crosses to the mirror place on the bottom.
        strike.strikeTo = new Vector2(strike.strikeFrom.X, -strike.strikeFrom.Y);
        strike.liftTime = closeCall ? S.CloseCallFireTime : S.StrikeFireTime;
        strike.loopTime = closeCall ? S.CloseCallLoopTime : S.StrikeLoopTime;
        strike.launch = LineLaunch();
        return strike;
    }

    /// <summary>A strike line leaving as play's lines do, at the miniature's scale.</summary>
    public static StrikeLineMotion LineLaunch() => new(
        PlaySettings.Line.StartSpeed * PreviewSettings.Scale,
        PlaySettings.Line.AccelerationOrigin * PreviewSettings.Scale,
        PlaySettings.Line.AccelerationDelta * PreviewSettings.Scale);

    /// <summary>
    /// The play interface's layer over the world: pieces built in it at play's size and place (from the field's
    /// centre) come out at the miniature's scale.
    /// </summary>
    public static RectTransform Interface(PreviewField field)
    {
        RectTransform layer = RectTransform.CreateStretched(field.stage, InterfaceName);
        layer.localScale = new Vector3(PreviewSettings.Scale, PreviewSettings.Scale, 1f);
        return layer;
    }

    /// <summary>Play's score in its layer: the enormous faint number over the field's middle, at a run's start.</summary>
    public static TextCustom Score(RectTransform layer) =>
        PlayInterface.Label(layer, "Score", Vector2.Zero, PlayInterface.ScoreFontSize, PlayInterface.ScoreColor, TextCustom.TextType.Number, text: GameManager.FormatScore(GameManager.StartScore));

    /// <summary>The play background over the whole stage: the field's floor, painted as the two-colour gradient.</summary>
    public static MiniatureBackground Background(PreviewField field)
    {
        Image floor = field.stage.Find(FloorName)!.GetComponent<Image>()!;
        floor.color = Color.white;
        floor.rectTransform.sizeDelta = new Vector2(PreviewSettings.StageSize);
        MiniatureBackground background = floor.gameObject.AddComponent<MiniatureBackground>();
        background.gradient = floor.gameObject.AddComponent<NewUIGradient>();
        background.Paint(S.StartHue, S.EndHue);
        return background;
    }
}
