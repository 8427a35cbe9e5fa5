using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Tweening;
using Zorvik.Engine.UI;

namespace Zorvik.Menu;

/// <summary>
/// The shared popup container of the menu: it shows one content at a time over the pages, opening and closing with
/// its two clips. While it is open the pages do not slide and the back key closes it. The component stays on an
/// active holder so its close delay outlives the container it hides.
/// </summary>
public sealed class Popup : Behaviour
{
    public const string OpenTrigger = "Open";
    public const string CloseBool = "Close";

    /// <summary>How long after <see cref="Close"/> the pages slide again and the content is let go.</summary>
    public const float CloseDelay = 0.5f;

    /// <summary>The clips' length; the closing one ends before <see cref="CloseDelay"/>.</summary>
    public const float ClipDuration = 0.25f;

    /// <summary>The frame's scale when closed: the content grows in from a little smaller.</summary>
    public const float ClosedScale = 0.85f;

    /// <summary>The backdrop and frame, shown while a content is open.</summary>
    public GameObject container = null!;

    /// <summary>Fades the whole container in and out.</summary>
    public CanvasGroup group = null!;

    /// <summary>The framed panel that holds the contents and grows in.</summary>
    public RectTransform frame = null!;

    private Coroutine? closing;
    private Tween? fade;
    private Tween? scale;

    /// <summary>Raised with the content each time one opens.</summary>
    public event Action<GameObject>? Opened;

    /// <summary>The object opened in the container, until the close has run its course.</summary>
    public GameObject? activeContent { get; private set; }

    public void Open(GameObject content)
    {
        StopCoroutine(closing);
        SetTrigger(OpenTrigger);
        activeContent = content;
        container.SetActive(true);
        content.SetActive(true);
        MainManager.Instance.OpenWindow(Close);
        Opened?.Invoke(content);
    }

    public void Close()
    {
        SetBool(CloseBool, true);
        StopCoroutine(closing);
        closing = StartCoroutine(Closed());
    }

    /// <summary>Hides the container at once, as a content does that closes by itself.</summary>
    public void Hide()
    {
        StopCoroutine(closing);
        KillClips();
        activeContent = null;
        container.SetActive(false);
        MainManager.Instance.CloseWindow(Close);
    }

    private IEnumerator Closed()
    {
        yield return new WaitForSeconds(CloseDelay);
        MainManager.Instance.CloseWindow(Close);
        activeContent = null;
    }

    /// <summary>Starts the opening clip.</summary>
    private void SetTrigger(string name)
    {
        if (name == OpenTrigger)
        {
            PlayClip(1f, 1f, null);
        }
    }

    /// <summary>The closing clip runs while the flag is set; it ends by hiding the content and the container.</summary>
    private void SetBool(string name, bool value)
    {
        if (name == CloseBool && value)
        {
            GameObject? content = activeContent;
            PlayClip(0f, ClosedScale, () =>
            {
                content?.SetActive(false);
                container.SetActive(false);
            });
        }
    }

    /// <summary>Fades and scales the container toward its open or closed look.</summary>
    private void PlayClip(float alpha, float frameScale, Action? end)
    {
        KillClips();
        if (alpha > 0f)
        {
            group.alpha = 0f;
            frame.localScale = new Vector3(ClosedScale, ClosedScale, 1f);
        }

        fade = group.DOFade(alpha, ClipDuration).SetEase(Ease.OutSine);
        scale = frame.DOScale(frameScale, ClipDuration).SetEase(Ease.OutSine);
        if (end is not null)
        {
            fade.OnComplete(end);
        }
    }

    private void KillClips()
    {
        fade?.Kill();
        scale?.Kill();
    }
}
