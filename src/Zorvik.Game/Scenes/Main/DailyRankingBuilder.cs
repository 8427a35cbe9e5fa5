using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds today's top-five panel over the play page: a title and a panel of five rows (the numbered name on the
/// left, the score on the right), all hidden, on an object the menu shows at its start, which wakes the ranking.
/// </summary>
public static class DailyRankingBuilder
{
    public const string Name = "Daily Ranking";
    public const string TitleName = "Daily Title";
    public const string PanelName = "Daily Panel";

    private const float RowHeight = 76f;
    private static readonly Vector2 PanelPosition = new(0f, 90f);
    private static readonly Vector2 PanelSize = new(780f, 40f + (IngameDailyRanking.Rows * RowHeight));
    private static readonly Vector2 TitleSize = new(520f, 84f);
    private static readonly Color Backdrop = new(0.04f, 0.05f, 0.1f, 0.92f);
    private static readonly Sprite PanelPlate = ProceduralSprites.RoundedRect(0.06f);
    private static readonly Sprite TitlePlate = MenuLook.Pill("Daily Title", TitleSize);

    /// <summary>The ranking's object, inactive until the menu shows it.</summary>
    public static GameObject Build(Transform parent)
    {
        RectTransform root = RectTransform.CreateStretched(parent, Name);
        root.gameObject.SetActive(false);
        IngameDailyRanking ranking = root.gameObject.AddComponent<IngameDailyRanking>();
        ranking.gameService = GameScenes.gameService;

        Image plate = PlayInterface.Picture(root, PanelName, PanelPosition, PanelSize, PanelPlate, Backdrop);
        ranking.panel = plate.gameObject;
        ranking.panels = [.. Enumerable.Range(0, IngameDailyRanking.Rows).Select(i => Row(plate.transform, i))];
        plate.gameObject.SetActive(false);

        RectTransform title = RectTransform.CreateCentred(root, TitleName, new Vector2(0f, PanelPosition.Y + (PanelSize.Y / 2f) + 50f), TitleSize);
        PlayInterface.Picture(title, "Plate", Vector2.Zero, TitleSize, TitlePlate, MenuLook.Accent);
        ranking.titleText = MenuLook.Localised(title, "Caption", Vector2.Zero, TitleSize, 46, MenuLook.AccentLettering);
        ranking.title = title.gameObject;
        title.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>Row <paramref name="index"/>: child 0 the name, child 1 the score; hidden until it has an entry.</summary>
    private static GameObject Row(Transform panel, int index)
    {
        float y = (PanelSize.Y / 2f) - 20f - ((index + 0.5f) * RowHeight);
        RectTransform row = RectTransform.CreateCentred(panel, $"Row {index + 1}", new Vector2(0f, y), new Vector2(PanelSize.X - 60f, RowHeight));
        Text name = MenuLook.Localised(row, "Name", new Vector2(-90f, 0f), new Vector2(540f, RowHeight), 44, Color.white);
        name.alignment = TextAnchor.MiddleLeft;
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        Text score = MenuLook.Localised(row, "Score", new Vector2(270f, 0f), new Vector2(180f, RowHeight), 44, MenuLook.Accent);
        score.alignment = TextAnchor.MiddleRight;
        row.gameObject.SetActive(false);
        return row.gameObject;
    }
}
