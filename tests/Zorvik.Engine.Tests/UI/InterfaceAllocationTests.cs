/*
 * Measures that handling pointers and drawing allocate no managed memory once an interface with a
 * faded group, a partly filled button image and marked-up text has been drawn and stays unchanged.
 */
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Tests.Typography;
using Zorvik.Engine.UI;
using Zorvik.Testing;

namespace Zorvik.Engine.Tests.UI;

public sealed class InterfaceAllocationTests
{
    [Fact]
    public void Drawing_and_routing_touches_and_the_mouse_through_an_unchanged_interface_allocates_nothing()
    {
        using var scene = new InterfaceScene();
        scene.canvas.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        Image gauge = InterfaceScene.Image("gauge", scene.canvas.transform, new Vector2(540, 960), new Vector2(300, 300));
        gauge.type = ImageType.Filled;
        gauge.fillAmount = 0.7f;
        gauge.gameObject.AddComponent<Button>();
        Text label = InterfaceScene.Rect("label", gauge.rectTransform, Vector2.Zero, new Vector2(300, 100)).gameObject.AddComponent<Text>();
        label.font = TestFont.face;
        label.text = "<color=#ff0000>12</color> points";
        Touch[] touches = [new(0, TouchPhase.Stationary, new Vector2(540, 960), Vector2.Zero), new(1, TouchPhase.Moved, new Vector2(10, 10), Vector2.One)];
        // Keeping the draws would allocate in the recorder itself and spoil the measurement.
        var device = new RecordingGraphicsDevice { keepsDraws = false };
        var pass = new InterfacePass();

        void Frame()
        {
            scene.runtime.eventSystem.Process(touches, mousePosition: new Vector2(540, 900));
            _ = EventSystem.current.IsPointerOverGameObject(0);
            pass.Draw(device, scene.runtime);
        }

        // Run once before measuring, so that first-time work such as building geometry and laying
        // out text is not counted.
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a pass that allocates nothing only because it draws nothing.
        Assert.True(device.vertexCount > 0 && device.glyphCount > 0);
    }
}
