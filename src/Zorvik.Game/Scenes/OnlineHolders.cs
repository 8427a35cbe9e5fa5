using Zorvik.Engine.Core;
using Zorvik.Persistence;

namespace Zorvik.Scenes;

/// <summary>
/// The cloud-save manager and the sign-in component, built with the menu scene and kept for the whole runtime.
/// The save manager wakes first, so the restore that a sign-in may ask for finds it.
/// </summary>
public static class OnlineHolders
{
    public const string SaveManagerName = "Google Save Manager";
    public const string SignInName = "Backend Federation Auth";

    public static void Create()
    {
        new GameObject(SaveManagerName).AddComponent<GoogleSaveManager>().gameService = GameScenes.gameService;
        BackendFederationAuth auth = new GameObject(SignInName).AddComponent<BackendFederationAuth>();
        auth.gameService = GameScenes.gameService;
        auth.device = GameScenes.device;
    }
}
