using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Menu;

/// <summary>
/// The grid-size dialog: a life-size preview of the grid that the player scales between <see cref="min"/> and
/// <see cref="max"/>, then applies (stored as <c>Prefs.GridSize</c>) or cancels. The back key cancels.
/// </summary>
public sealed class GridSizeOption : Behaviour
{
    /// <summary>The preview of the grid, scaled with the size being edited.</summary>
    public RectTransform grid = null!;

    /// <summary>The preview's ring of dots for each grid, by grid value; the selected grid's is shown.</summary>
    public List<GameObject> grids = [];

    public Text sizeText = null!;

    /// <summary>Bounds of the grid scale.</summary>
    public float min;

    public float max;

    /// <summary>The scale being edited; stored only by <see cref="Apply"/>.</summary>
    public float GridSize;

    /// <summary>Raised each time the dialog closes, whether applied, cancelled or closed by the back key.</summary>
    public event Action? Closed;

    /// <summary>Shows the dialog with the stored size and holds the menu still until it closes.</summary>
    public void Active()
    {
        gameObject.SetActive(true);
        grid.gameObject.SetActive(true);
        for (int i = 0; i < grids.Count; i++)
        {
            grids[i].SetActive(i == (int)Prefs.SelectedGrid);
        }

        MainManager.Instance.OpenWindow(Cancel);
        GridSize = Prefs.GridSize;
        ShowSize();
    }

    public void ScaleSize(float step)
    {
        // Rounded to a ten-thousandth so steps of a twentieth land on the bounds instead of drifting past them.
        GridSize = MathF.Round(Math.Clamp(GridSize + step, min, max), 4);
        ShowSize();
    }

    public void Apply()
    {
        Prefs.GridSize = GridSize;
        Cancel();
        Options.Click();
    }

    /// <summary>Closes the dialog; the stored size stays as it was unless <see cref="Apply"/> wrote it.</summary>
    public void Cancel()
    {
        MainManager.Instance.CloseWindow(Cancel);
        gameObject.SetActive(false);
        grid.gameObject.SetActive(false);
        Options.Click();
        Closed?.Invoke();
    }

    private void ShowSize()
    {
        grid.localScale = new Vector3(GridSize, GridSize, 1f);
        sizeText.text = string.Format(CultureInfo.InvariantCulture, "{0} %", (int)MathF.Round(GridSize * 100f));
    }
}
