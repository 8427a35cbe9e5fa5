namespace Zorvik.Common;

/// <summary>The names the game's scenes are registered and loaded under.</summary>
public static class SceneNames
{
    /// <summary>The menu, where the game opens.</summary>
    public const string Main = "Main";

    /// <summary>The play scene.</summary>
    public const string Game = "Game";
}
