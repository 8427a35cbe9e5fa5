using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the grid-size dialog, hidden: a life-size preview of the selected grid (at 100 % it covers the screen as
/// the field of play does), the size in per cent between step buttons, and Cancel and Apply.
/// </summary>
public static class GridSizeWindowBuilder
{
    public const string WindowName = "Grid Size Window";
    public const string PreviewName = "Grid Preview";
    public const string SizeTextName = "Size Text";
    public const string SmallerName = "Grid Smaller";
    public const string LargerName = "Grid Larger";
    public const string ApplyName = "Grid Apply";
    public const string CancelName = "Grid Cancel";

    public static readonly Vector2 TitlePosition = new(0f, 780f);

    /// <summary>The field of play sits a little below the middle of the screen; the preview sits where it will be.</summary>
    public static readonly Vector2 PreviewPosition = new(0f, -60f);

    public static readonly Vector2 SizePosition = new(0f, -640f);
    public const int SizeFontSize = 80;
    public const float StepX = 300f;
    public const float StepSize = 120f;

    /// <summary>Cancel on the left, Apply on the right, in the page's two button columns.</summary>
    public const float ChoiceY = -800f;

    /// <summary>The preview's border and dots at the scale of the play field, a little fainter: it is a picture, not the field.</summary>
    public const float OutlineThickness = 8f;

    public const float DotDiameter = 36f;
    public static readonly Color OutlineColor = new(0.45f, 0.5f, 0.62f, 0.8f);

    public static GridSizeOption Build(Transform page, OptionTexts texts)
    {
        RectTransform window = PlayPanels.Backdrop(page, WindowName);
        GridSizeOption dialog = window.gameObject.AddComponent<GridSizeOption>();
        dialog.min = OptionSettings.GridSizeMin;
        dialog.max = OptionSettings.GridSizeMax;

        dialog.grid = Preview(window, dialog);
        OptionsPageBuilder.Caption(texts, window, "Title", TitlePosition, new Vector2(Screen.width, OptionsPageBuilder.TitleFontSize * 1.4f), OptionsPageBuilder.TitleFontSize, Color.white, UIRow.GridSizeTitle);
        dialog.sizeText = PlayPanels.Paragraph(window, SizeTextName, SizePosition, new Vector2(2f * StepX - StepSize, SizeFontSize * 1.4f), SizeFontSize, Color.white, "");
        dialog.sizeText.fontStyle = FontStyle.Bold;
        OptionsPageBuilder.IconButton(window, SmallerName, SizePosition - new Vector2(StepX, 0f), StepSize, OptionIcons.minus).button
            .onClick.AddListener(() => dialog.ScaleSize(-OptionSettings.GridSizeStep));
        OptionsPageBuilder.IconButton(window, LargerName, SizePosition + new Vector2(StepX, 0f), StepSize, OptionIcons.plus).button
            .onClick.AddListener(() => dialog.ScaleSize(OptionSettings.GridSizeStep));

        OptionsPageBuilder.TextButton(texts, window, CancelName, new Vector2(-OptionsPageBuilder.ColumnX, ChoiceY), UIRow.Cancel, dialog.Cancel);
        OptionsPageBuilder.TextButton(texts, window, ApplyName, new Vector2(OptionsPageBuilder.ColumnX, ChoiceY), UIRow.Apply, dialog.Apply);

        window.gameObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The border, 900 units across at scale 1 as in play, and one ring of dots for each grid (by grid value), of
    /// which the dialog shows the selected one.
    /// </summary>
    private static RectTransform Preview(Transform window, GridSizeOption dialog)
    {
        RectTransform preview = RectTransform.CreateCentred(window, PreviewName, PreviewPosition, new Vector2(GridGeometry.Side));
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + OutlineThickness;
        Edge(preview, new Vector2(0f, h), new Vector2(length, OutlineThickness));
        Edge(preview, new Vector2(h, 0f), new Vector2(OutlineThickness, length));
        Edge(preview, new Vector2(0f, -h), new Vector2(length, OutlineThickness));
        Edge(preview, new Vector2(-h, 0f), new Vector2(OutlineThickness, length));
        foreach (Grid grid in Enum.GetValues<Grid>())
        {
            RectTransform ring = RectTransform.CreateStretched(preview, $"{grid} Dots");
            for (int k = 0; k < GridGeometry.DotCount(grid); k++)
            {
                PlayInterface.Picture(ring, $"Dot ({k})", GridGeometry.DotPosition(grid, k), new Vector2(DotDiameter), ProceduralSprites.circle, Color.white);
            }

            dialog.grids.Add(ring.gameObject);
        }

        preview.gameObject.SetActive(false);
        return preview;
    }

    private static void Edge(Transform preview, Vector2 centre, Vector2 size) =>
        PlayInterface.Picture(preview, "Edge", centre, size, ProceduralSprites.square, OutlineColor);
}
