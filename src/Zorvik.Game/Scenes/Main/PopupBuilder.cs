using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main;

/// <summary>
/// Builds the shared popup container over the whole interface: an active holder carrying the <see cref="Popup"/>,
/// and under it the hidden container, a backdrop that catches every touch with the frame the contents go in, and
/// the animator whose clips grow the frame in and fade the whole out.
/// </summary>
public static class PopupBuilder
{
    public const string ContainerName = "Popup Container";
    public const string FrameName = "Popup Frame";

    /// <summary>Both clips' length: quick, and the closing one ends well before the pages slide again.</summary>
    public const float ClipLength = 0.25f;

    /// <summary>The frame's scale when closed: the content grows in from a little smaller.</summary>
    public const float ClosedScale = 0.85f;

    public static Popup Build(Transform parent)
    {
        RectTransform holder = RectTransform.CreateStretched(parent, "Popup");
        Popup popup = holder.gameObject.AddComponent<Popup>();
        RectTransform container = PlayPanels.Backdrop(holder, ContainerName);
        popup.container = container.gameObject;
        CanvasGroup group = container.gameObject.AddComponent<CanvasGroup>();
        RectTransform frame = RectTransform.CreateStretched(container, FrameName);
        popup.frame = frame;

        var closed = new Vector3(ClosedScale, ClosedScale, 1f);
        var open = new Vector3(1f, 1f, 1f);
        popup.animator = container.gameObject.AddComponent<Animator>()
            .AddClip(new AnimationClip(Popup.OpenTrigger, ClipLength)
                .Alpha(group, [(0f, 0f), (ClipLength, 1f)], Ease.OutSine)
                .Scale(frame, [(0f, closed), (ClipLength, open)], Ease.OutSine))
            .AddClip(new AnimationClip(Popup.CloseBool, ClipLength)
                .Alpha(group, [(0f, 1f), (ClipLength, 0f)], Ease.OutSine)
                .Scale(frame, [(0f, open), (ClipLength, closed)], Ease.OutSine)
                .Track(time =>
                {
                    if (time >= ClipLength)
                    {
                        popup.CloseClipEnded();
                    }
                }))
            .OnTrigger(Popup.OpenTrigger, Popup.OpenTrigger)
            .OnBool(Popup.CloseBool, Popup.CloseBool);
        container.gameObject.SetActive(false);
        return popup;
    }
}
