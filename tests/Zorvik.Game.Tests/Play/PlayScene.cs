using Zorvik.Engine.Core;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.UI;
using Zorvik.Scenes.Play;

namespace Zorvik.Tests.Play;

/// <summary>The game's play scene with nothing launching on its own, and one extra interface button below the grid.</summary>
public static class PlayScene
{
    /// <summary>
    /// Size of each pool: lines, points, pops and thorns. SessionTests compares its count of active
    /// points with this to show that a full pool does not grow.
    /// </summary>
    public const int PoolSize = 8;

    public const string ButtonName = "Test Button";

    /// <summary>Where the button sits on the screen (interface units, origin top left): below the grid.</summary>
    public static readonly Vector2 ButtonCentre = new(540f, 1800f);

    public static readonly Vector2 ButtonSize = new(300f, 150f);

    public static void Build()
    {
        GameScene.Build(GameSceneSwitches.Resting(PoolSize));
        BuildButton();
    }

    /// <summary>A canvas of its own with the test button on it.</summary>
    private static void BuildButton()
    {
        var canvas = new GameObject("Test Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();
        var button = new GameObject(ButtonName, new RectTransform(), canvas.transform);
        Image image = button.AddComponent<Image>();
        image.sprite = ProceduralSprites.square;
        var rect = (RectTransform)button.transform;
        Vector2 anchor = new(ButtonCentre.X / Screen.width, 1f - ButtonCentre.Y / Screen.height);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = ButtonSize;
        rect.anchoredPosition = Vector2.Zero;
        button.AddComponent<Button>();
    }
}
