using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Installation;

namespace Zorvik.Scenes.Play;

/// <summary>
/// Shows and hides a developer panel when its key is pressed, only in runs with developer tools: a player's key
/// press does nothing. It sits on an object that stays active.
/// </summary>
public sealed class DeveloperPanelToggle : Behaviour
{
    public GameObject? panel;
    public KeyCode key = KeyCode.F2;

    /// <summary>Whether the key works; the builder takes it from <see cref="InstallationSettings.developerTools"/>.</summary>
    public bool developerTools;

    public void Toggle() => panel!.SetActive(!panel.activeSelf);

    protected override void Update()
    {
        if (developerTools && Input.GetKeyDown(key))
        {
            Toggle();
        }
    }
}
