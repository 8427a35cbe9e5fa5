using System.Collections;
using Zorvik.Engine.Animation;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Menu.Previews;

namespace Zorvik.Menu;

/// <summary>
/// The shared popup container of the menu: it shows one content at a time over the pages, opening and closing with
/// its animator's clips. While it is open the pages do not slide and the back key closes it. The component stays on
/// an active holder so its close delay outlives the container it hides. A content that carries a
/// <see cref="Preview"/> plays it, on this component, from the moment it opens until it is hidden.
/// </summary>
public sealed class Popup : Behaviour
{
    public const string OpenTrigger = "Open";
    public const string CloseBool = "Close";

    /// <summary>How long after <see cref="Close"/> the pages slide again and the content is let go.</summary>
    public const float CloseDelay = 0.5f;

    /// <summary>The backdrop and frame, shown while a content is open.</summary>
    public GameObject container = null!;

    /// <summary>The framed area the contents are built in; the clips scale it.</summary>
    public RectTransform frame = null!;

    /// <summary>On the container: "Open" grows it in, "Close" fades it out and ends by hiding it.</summary>
    public Animator animator = null!;

    private Coroutine? closing;

    /// <summary>The running preview of the open content, if it carries one.</summary>
    private Coroutine? preview;

    /// <summary>Raised with the content each time one opens.</summary>
    public event Action<GameObject>? Opened;

    /// <summary>The object opened in the container, until the close has run its course.</summary>
    public GameObject? activeContent { get; private set; }

    public void Open(GameObject content)
    {
        StopCoroutine(closing);
        StopPreview();
        animator.SetBool(CloseBool, false);
        animator.SetTrigger(OpenTrigger);
        activeContent = content;
        container.SetActive(true);
        content.SetActive(true);
        if (content.GetComponent<Preview>() is { } member)
        {
            preview = StartCoroutine(member.StartPreview());
        }

        MainManager.Instance.OpenWindow(Close);
        Opened?.Invoke(content);
    }

    public void Close()
    {
        animator.SetBool(CloseBool, true);
        StopCoroutine(closing);
        closing = StartCoroutine(Closed());
    }

    /// <summary>Hides the container at once, as a content does that closes by itself.</summary>
    public void Hide()
    {
        StopCoroutine(closing);
        StopPreview();
        activeContent = null;
        container.SetActive(false);
        MainManager.Instance.CloseWindow(Close);
    }

    /// <summary>The end of the closing clip: the content and the container go.</summary>
    public void CloseClipEnded()
    {
        StopPreview();
        activeContent?.SetActive(false);
        container.SetActive(false);
    }

    /// <summary>Ends the preview's loop and the run it is in, so the next open starts from the beginning.</summary>
    private void StopPreview()
    {
        StopCoroutine(preview);
        activeContent?.GetComponent<Preview>()?.StopAllCoroutines();
        preview = null;
    }

    private IEnumerator Closed()
    {
        yield return new WaitForSeconds(CloseDelay);
        MainManager.Instance.CloseWindow(Close);
        activeContent = null;
    }
}
