using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Scenes;

/// <summary>
/// Builds the play scene "Game". Until the play controller arrives it holds the camera, the border and the
/// perimeter dots of the selected grid.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public const string OutlineTag = "Outline";

    /// <summary>Thickness of each border box, in world units.</summary>
    public const float OutlineThickness = 8f;

    /// <summary>Diameter of a drawn dot, in world units.</summary>
    public const float DotDiameter = 36f;

    /// <summary>Radius of a dot's collider: how near a finger must come for the dot to count (under half the tightest spacing, 150).</summary>
    public const float DotHitRadius = 50f;

    /// <summary>The border: a muted blue-grey, so the dots stand out on it.</summary>
    public static readonly Color OutlineColor = new(0.45f, 0.5f, 0.62f);

    public static readonly Color DotColor = Color.white;

    public static void Build()
    {
        MainCamera.Create(Prefs.CameraSize / Prefs.GridSize);
        Transform field = new GameObject("Field").transform;
        BuildOutline(field);
        BuildDots(field, Prefs.SelectedGrid);
    }

    /// <summary>Four boxes centred on the sides of the square, overlapping at the corners.</summary>
    private static void BuildOutline(Transform field)
    {
        const float h = GridGeometry.HalfSide;
        const float length = GridGeometry.Side + OutlineThickness;
        AddOutlineBox(field, "Outline Top", new Vector2(0f, h), new Vector2(length, OutlineThickness));
        AddOutlineBox(field, "Outline Right", new Vector2(h, 0f), new Vector2(OutlineThickness, length));
        AddOutlineBox(field, "Outline Bottom", new Vector2(0f, -h), new Vector2(length, OutlineThickness));
        AddOutlineBox(field, "Outline Left", new Vector2(-h, 0f), new Vector2(OutlineThickness, length));
    }

    private static void AddOutlineBox(Transform field, string name, Vector2 centre, Vector2 size)
    {
        var box = new GameObject(name, field) { tag = OutlineTag, layer = GameLayers.Default };
        box.transform.localPosition = new Vector3(centre, 0f);
        SpriteRenderer sprite = box.AddComponent<SpriteRenderer>();
        sprite.sprite = ProceduralSprites.square;
        sprite.size = size;
        sprite.color = OutlineColor;
        sprite.sortingLayerName = GameLayers.DefaultSorting;
        box.AddComponent<BoxCollider2D>().size = size;
    }

    /// <summary>The ring of dots, named "Dot (k)" by ring index so the play code can read the index back.</summary>
    private static void BuildDots(Transform field, Grid grid)
    {
        var dots = new GameObject("Dots", field);
        for (int k = 0; k < GridGeometry.DotCount(grid); k++)
        {
            var dot = new GameObject($"Dot ({k})", dots.transform) { layer = GameLayers.Dot };
            dot.transform.localPosition = new Vector3(GridGeometry.DotPosition(grid, k), 0f);
            SpriteRenderer sprite = dot.AddComponent<SpriteRenderer>();
            sprite.sprite = ProceduralSprites.circle;
            sprite.size = new Vector2(DotDiameter);
            sprite.color = DotColor;
            sprite.sortingLayerName = GameLayers.ForegroundSorting;
            dot.AddComponent<CircleCollider2D>().radius = DotHitRadius;
        }
    }
}
