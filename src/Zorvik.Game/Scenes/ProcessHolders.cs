using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Localisation;
using Zorvik.Meta;
using Zorvik.Presentation.Sounds;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes;

/// <summary>
/// The holders that live for the whole runtime: the language holder, the audio owner, the background and the catalogue of looks. Both scenes build
/// them, because either can open first (<c>--scene Game</c>); each holder keeps the first copy across loads and
/// a later copy removes itself.
/// </summary>
public static class ProcessHolders
{
    public const string CatalogueName = "Custom Manager";
    public const string LanguageName = "Language Manager";

    public static void Create()
    {
        LanguageManager language = new GameObject(LanguageName).AddComponent<LanguageManager>();
        language.fonts = [SceneFonts.Font(0), SceneFonts.Font(1), SceneFonts.Font(2)];
        language.device = GameScenes.device;
        AudioOwner.Create();
        PlayInterface.Background();
        new GameObject(CatalogueName).AddComponent<CustomManager>();
    }
}
