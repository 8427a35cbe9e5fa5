using Zorvik.Engine.Core;
using Zorvik.Meta;
using Zorvik.Presentation.Sounds;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes;

/// <summary>
/// The holders that live for the whole runtime: the audio owner, the background and the catalogue of looks. Both scenes build
/// them, because either can open first (<c>--scene Game</c>); each holder keeps the first copy across loads and
/// a later copy removes itself.
/// </summary>
public static class ProcessHolders
{
    public const string CatalogueName = "Custom Manager";

    public static void Create()
    {
        AudioOwner.Create();
        PlayInterface.Background();
        new GameObject(CatalogueName).AddComponent<CustomManager>();
    }
}
