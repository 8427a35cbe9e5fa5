using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Platform.Device;

namespace Zorvik.Ads;

/// <summary>
/// The desktop's share sheet, a window over the menu: it shows the text to share and offers to copy it to the
/// clipboard or to send it by mail. Either counts as sharing; closing the sheet without either shares nothing.
/// </summary>
public sealed class ShareSheet : Behaviour
{
    public IDevice device = null!;

    /// <summary>Where the text to share is shown.</summary>
    public Text message = null!;

    /// <summary>Says the text is on the clipboard, once copied.</summary>
    public GameObject copiedNotice = null!;

    /// <summary>The sheet's own texts, each showing the interface table's row at the same place in <see cref="textRows"/>.</summary>
    public List<Text> texts = [];

    public List<int> textRows = [];

    private string subject = "";
    private Action? shared;

    /// <summary>The text on show; empty while the sheet is closed.</summary>
    public string text { get; private set; } = "";

    /// <summary>The mail address that opens a new mail with <paramref name="subject"/> and <paramref name="body"/>.</summary>
    public static string MailAddress(string subject, string body) =>
        $"mailto:?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";

    /// <summary>Shows <paramref name="shown"/>; <paramref name="onShared"/> runs each time the player shares it.</summary>
    public void Open(string shareSubject, string shown, Action onShared)
    {
        subject = shareSubject;
        text = shown;
        shared = onShared;
        int key = Prefs.LanguageKey;
        WindowText.Fill(texts, textRows, key);
        WindowText.SetFont(message, key);
        message.text = shown;
        copiedNotice.SetActive(false);
        gameObject.SetActive(true);
        MainManager.Instance.OpenWindow(Close);
    }

    public void Copy()
    {
        device.Share(subject, text);
        copiedNotice.SetActive(true);
        shared?.Invoke();
    }

    public void Mail()
    {
        device.OpenURL(MailAddress(subject, text));
        shared?.Invoke();
        Close();
    }

    public void Close()
    {
        gameObject.SetActive(false);
        text = "";
        shared = null;
        MainManager.Instance.CloseWindow(Close);
    }
}
