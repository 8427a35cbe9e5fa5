using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;

namespace Zorvik.Scenes;

/// <summary>Shows and hides a developer panel when its key is pressed; it sits on an object that stays active.</summary>
public sealed class DeveloperPanelToggle : Behaviour
{
    public GameObject? panel;
    public KeyCode key = KeyCode.F2;

    public void Toggle() => panel!.SetActive(!panel.activeSelf);

    protected override void Update()
    {
        if (Input.GetKeyDown(key))
        {
            Toggle();
        }
    }
}
