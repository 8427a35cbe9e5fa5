using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Scenes.Main;
using Zorvik.Tests.Scenes;

namespace Zorvik.Tests.Menu.Previews;

/// <summary>The menu on the options page with the effect list open, and the presses a player makes in it.</summary>
internal sealed class EffectListPage : IDisposable
{
    public EffectListPage(params (string key, string value)[] prefs)
    {
        game = MenuHarness.Open(prefs);
        game.RunFrames(2);
        MenuHarness.Tap(game, "Navigation 4");
        MenuHarness.Settle(game, Page.Option);
        OpenList();
    }

    public GameHarness game { get; }

    public void OpenList() => Tap(OptionsPageBuilder.EffectListButtonName);

    /// <summary>Taps the visible control named <paramref name="name"/> and runs the frame after.</summary>
    public void Tap(string name)
    {
        MenuHarness.Tap(game, name);
        game.RunFrames(1);
    }

    /// <summary>Taps the part of <paramref name="member"/>'s row named by <paramref name="suffix"/>, scrolled into the list's view first.</summary>
    public void TapRow(string member, string suffix)
    {
        ScrollTo(member + suffix);
        Tap(member + suffix);
    }

    /// <summary>Opens the preview of <paramref name="member"/>; when this returns, the frame it opened in has run.</summary>
    public T See<T>(string member) where T : Component
    {
        ScrollTo(member + EffectListWindowBuilder.SeeSuffix);
        MenuHarness.Tap(game, member + EffectListWindowBuilder.SeeSuffix);
        return game.FindActive(member).GetComponent<T>()!;
    }

    /// <summary>Drags the list until the part named <paramref name="name"/> is well inside its view.</summary>
    private void ScrollTo(string name)
    {
        var view = (RectTransform)game.FindActive(EffectListWindowBuilder.ListName).transform;
        var part = (RectTransform)game.FindActive(name).transform;
        for (int i = 0; i < 20 && !Inside(part, view); i++)
        {
            Vector2 centre = GameHarness.ViewPositionOf(view);
            float direction = GameHarness.ViewPositionOf(part).Y > centre.Y ? -1f : 1f;
            MenuHarness.Drag(game, centre, centre + new Vector2(0f, direction * 300f), 10);
            game.RunFrames(30);
        }

        Assert.True(Inside(part, view), $"{name} did not scroll into view: {GameHarness.ViewPositionOf(part)} against {GameHarness.ViewPositionOf(view)} {view.rect}");
    }

    public void Back()
    {
        game.fingers.PressKey(KeyCode.Escape);
        game.RunFrames(1);
    }

    public bool IsShown(string name) => game.activeObjects.Any(o => o.name == name);

    public void Dispose() => game.Dispose();

    private static bool Inside(RectTransform part, RectTransform view) =>
        MathF.Abs(GameHarness.ViewPositionOf(part).Y - GameHarness.ViewPositionOf(view).Y) < (view.rect.height - EffectListWindowBuilder.RowHeight) * 0.5f;
}
