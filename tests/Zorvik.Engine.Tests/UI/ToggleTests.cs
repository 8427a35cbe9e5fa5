/*
 * Follows a Toggle through clicks, a disabled click and a silent change, comparing what it
 * displays with what it reports. Shown condenses the two state objects and the lamp's colour into
 * one string, so a single comparison covers the whole display.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class ToggleTests
{
    private static readonly Vector2 At = new(540, 960);

    [Fact]
    public void A_click_flips_the_state_shows_it_and_reports_it_while_interactable()
    {
        using var scene = new InterfaceScene();
        Image face = InterfaceScene.Image("toggle", scene.canvas.transform, At, new Vector2(200, 100));
        Toggle toggle = face.gameObject.AddComponent<Toggle>();
        GameObject on = InterfaceScene.Image("on", face.transform, At, new Vector2(50, 50)).gameObject;
        GameObject off = InterfaceScene.Image("off", face.transform, At, new Vector2(50, 50)).gameObject;
        Image lamp = InterfaceScene.Image("lamp", face.transform, At, new Vector2(20, 20));
        toggle.onObject = on;
        toggle.offObject = off;
        toggle.stateGraphic = lamp;
        toggle.onColor = Color.green;
        toggle.offColor = Color.red;
        var reported = new List<bool>();
        toggle.onValueChanged.AddListener(reported.Add);
        // If both objects were active this would read "onoff", and a colour that is neither of the
        // two gives "?", so a half-applied state cannot pass.
        string Shown() => $"{(on.activeSelf ? "on" : "")}{(off.activeSelf ? "off" : "")} {(lamp.color == Color.green ? "green" : lamp.color == Color.red ? "red" : "?")}";

        scene.runtime.RunFrame();
        Assert.Equal("off red", Shown());
        scene.Tap(InterfaceScene.View(At));
        Assert.Equal("on green", Shown());
        scene.Tap(InterfaceScene.View(At));
        Assert.Equal("off red", Shown());
        toggle.interactable = false;
        // A flip here would add a third report, so the list below also proves that the disabled
        // toggle ignored the tap.
        scene.Tap(InterfaceScene.View(At));
        // The silent change works while the toggle is disabled: it updates the display but leaves
        // the list at the two clicks.
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal("on green", Shown());
        Assert.Equal([true, false], reported);
    }
}
