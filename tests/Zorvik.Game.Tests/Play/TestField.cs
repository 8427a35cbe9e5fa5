using Zorvik.Engine.Core;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;
using Zorvik.Scenes;

namespace Zorvik.Tests.Play;

/// <summary>The pieces every small play scene of the tests shares: the camera rig, the border, a dot ring and the warning.</summary>
public static class TestField
{
    public const float OutlineThickness = 8f;

    public static readonly Vector3 PivotRest = new(0f, 60f, 0f);

    /// <summary>Pivot at rest, the holder the lean moves, and the camera 100 units in front.</summary>
    public static void BuildCameraRig()
    {
        var pivot = new GameObject("Camera Pivot");
        pivot.transform.position = PivotRest;
        var holder = new GameObject("Camera Holder", pivot.transform);
        var camera = new GameObject("Main Camera", holder.transform) { tag = Camera.MainCameraTag };
        camera.transform.localPosition = new Vector3(0f, 0f, -100f);
        camera.AddComponent<Camera>().orthographicSize = Prefs.CameraSize / Prefs.GridSize;
        camera.AddComponent<CameraShaker>();
    }

    public static void BuildBorder()
    {
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + OutlineThickness;
        AddBorderBox("Outline Top", new Vector2(0f, h), new Vector2(length, OutlineThickness));
        AddBorderBox("Outline Right", new Vector2(h, 0f), new Vector2(OutlineThickness, length));
        AddBorderBox("Outline Bottom", new Vector2(0f, -h), new Vector2(length, OutlineThickness));
        AddBorderBox("Outline Left", new Vector2(-h, 0f), new Vector2(OutlineThickness, length));
    }

    public static GameObject AddBorderBox(string name, Vector2 centre, Vector2 size)
    {
        var box = new GameObject(name) { tag = GameScene.OutlineTag, layer = GameLayers.Default };
        box.transform.position = new Vector3(centre, 0f);
        box.AddComponent<BoxCollider2D>().size = size;
        return box;
    }

    /// <summary>The controller's ring of <paramref name="grid"/>, filled with dots whose square colliders tile the border band.</summary>
    public static void BuildDots(GameManager manager, Grid grid)
    {
        List<GameObject> dots = DotsOf(manager, grid);
        float spacing = GridGeometry.Spacing(grid);
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            var dot = new GameObject($"Dot ({k})") { layer = GameLayers.Dot };
            dot.transform.position = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
            dot.AddComponent<BoxCollider2D>().size = new Vector2(spacing);
            dots.Add(dot);
        }
    }

    public static List<GameObject> DotsOf(GameManager manager, Grid grid) => grid switch
    {
        Grid.Grid2 => manager.dotsGrid2,
        Grid.Grid3 => manager.dotsGrid3,
        Grid.Grid4 => manager.dotsGrid4,
        _ => manager.dotsGrid5,
    };

    /// <summary>The warning with its hidden text and a guide whose two children are the hands for lines along x and along y.</summary>
    public static void BuildWarning()
    {
        OppositeSideWarning warning = new GameObject("Opposite Side Warning").AddComponent<OppositeSideWarning>();
        warning.guideHand = new GameObject("Guide Hand");
        new GameObject("Hand X", warning.guideHand.transform).SetActive(false);
        new GameObject("Hand Y", warning.guideHand.transform).SetActive(false);
        warning.text = new GameObject("Warning Text");
        warning.text.SetActive(false);
    }
}
