using Zorvik.Scenes.Play;

namespace Zorvik.Tests.Play;

/// <summary>The game's play scene with nothing launching on its own, for tests that launch points and lines themselves.</summary>
public static class StrikeScene
{
    public const int PoolSize = 16;

    public static void Build() => GameScene.Build(GameSceneSwitches.Resting(PoolSize));
}
