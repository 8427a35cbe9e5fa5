using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Platform.Device;
using Zorvik.Scenes;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu;

/// <summary>
/// The options page in view over the menu's controller, with the sound holders and a stand-in for the navigation
/// bar, in the composed game; presses go through the real input path.
/// </summary>
internal sealed class OptionsPage : IDisposable
{
    public const string SceneName = "Options Page";
    public const string NavigationName = "Navigation";

    public OptionsPage(params (string key, string value)[] prefs)
    {
        game = new GameHarness("Main", prefs: [("TutorialFinished", "1"), .. prefs]);
        game.runtime.scenes.Register(SceneName, _ => Build());
        game.runtime.scenes.Load(SceneName, LoadSceneMode.Single);
        game.RunFrames(2);
    }

    public GameHarness game { get; }

    public Options options { get; private set; } = null!;

    public GameObject navigation { get; private set; } = null!;

    /// <summary>The windows the page's language and help buttons asked to open, in order.</summary>
    public List<string> opened { get; } = [];

    public HeadlessDevice device => (HeadlessDevice)GameScenes.device;

    /// <summary>Taps the centre of the visible control named <paramref name="name"/>.</summary>
    public void Tap(string name) => TapButton(game, name);

    /// <summary>Taps the centre of <paramref name="game"/>'s visible control named <paramref name="name"/>, and runs a frame after.</summary>
    public static void TapButton(GameHarness game, string name)
    {
        game.Tap(GameHarness.ViewPositionOf((RectTransform)game.FindActive(name).transform));
        game.RunFrames(1);
    }

    public void Back()
    {
        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
    }

    public bool IsShown(string name) => game.activeObjects.Any(o => o.name == name);

    /// <summary>The text of the visible object <paramref name="path"/>: a name, then the names of children under it, split by '/'.</summary>
    public Text TextOf(string path)
    {
        string[] parts = path.Split('/', 2);
        Transform found = game.FindActive(parts[0]).transform;
        return (parts.Length > 1 ? found.Find(parts[1])! : found).GetComponent<Text>()!;
    }

    public void Dispose() => game.Dispose();

    private void Build()
    {
        ProcessHolders.Create();
        MainCamera.Create(960f);
        var canvas = new GameObject("Canvas", new RectTransform(), null);
        canvas.AddComponent<Canvas>();
        MainManager manager = new GameObject("Main Manager").AddComponent<MainManager>();
        manager.device = GameScenes.device;
        RectTransform page = RectTransform.CreateStretched(canvas.transform, "Option Page");
        navigation = RectTransform.CreateCentred(canvas.transform, NavigationName, new(0f, -880f), new(Screen.width, 160f)).gameObject;
        options = OptionsPageBuilder.Build(page, navigation, () => opened.Add("language"), () => opened.Add("help"));
    }
}
