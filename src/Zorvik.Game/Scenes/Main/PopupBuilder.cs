using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the shared popup container over the whole interface: an active holder carrying the <see cref="Popup"/>,
/// and under it the hidden container, a backdrop that catches every touch with the frame the contents go in.
/// </summary>
public static class PopupBuilder
{
    public const string ContainerName = "Popup Container";
    public const string FrameName = "Popup Frame";

    public static Popup Build(Transform parent)
    {
        RectTransform holder = RectTransform.CreateStretched(parent, "Popup");
        Popup popup = holder.gameObject.AddComponent<Popup>();
        RectTransform container = PlayPanels.Backdrop(holder, ContainerName);
        popup.container = container.gameObject;
        popup.group = container.gameObject.AddComponent<CanvasGroup>();
        popup.frame = RectTransform.CreateStretched(container, FrameName);
        container.gameObject.SetActive(false);
        return popup;
    }
}
