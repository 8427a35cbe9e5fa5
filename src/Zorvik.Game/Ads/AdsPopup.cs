using System.Collections;
using Zorvik.Engine.Core;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Platform.Device;
using Zorvik.Presentation;

namespace Zorvik.Ads;

/// <summary>
/// The like-and-share popup, a content of the menu's popup container: liking opens the developer's social page,
/// sharing offers the game's message and store address in the share sheet. Once the player has done both, the
/// banner goes for good.
/// </summary>
public sealed class AdsPopup : Behaviour
{
    /// <summary>How long after a close the container goes and the pages slide again.</summary>
    public const float CloseDelay = 0.13f;

    public const string ShareSubject = "Zorvik";

    public AdmobBanner aB = null!;

    /// <summary>The interface texts the share message comes from.</summary>
    public UIText_sheet shareTxt = null!;

    /// <summary>The text last offered for sharing.</summary>
    public string shareMessage = "";

    public Popup popup = null!;

    public ShareSheet shareSheet = null!;

    /// <summary>Opens the social page.</summary>
    public IDevice device = null!;

    public string socialPage = "";

    /// <summary>The game's listing in the application store, under the shared message.</summary>
    public string storePage = "";

    /// <summary>The popup's texts, each showing the interface table's row at the same place in <see cref="textRows"/>.</summary>
    public List<Text> texts = [];

    public List<int> textRows = [];

    /// <summary>Opens the popup in the container, in the current language.</summary>
    public void Open()
    {
        AcceptSound();
        WindowText.Fill(texts, textRows, Prefs.LanguageKey);
        popup.Open(gameObject);
    }

    public void CloseButton()
    {
        AcceptSound();
        StartCoroutine(HideAfterDelay());
    }

    public void ClickLikeButton()
    {
        device.OpenURL(socialPage);
        Prefs.like = 1;
        CheckLikeAndShare();
    }

    /// <summary>Offers the message in the share sheet at the end of the frame; sharing from the sheet counts.</summary>
    public void ClickShareButton()
    {
        shareMessage = Languages.TextOrEnglish(shareTxt.Row(UIRow.ShareMessage), Prefs.LanguageKey) + "\n" + storePage;
        StartCoroutine(OpenShareSheet(shareMessage));
    }

    private IEnumerator OpenShareSheet(string message)
    {
        yield return WaitForEndOfFrame.Instance;
        shareSheet.Open(ShareSubject, message, Shared);
    }

    private void Shared()
    {
        Prefs.share = 1;
        CheckLikeAndShare();
    }

    private void CheckLikeAndShare()
    {
        if (Prefs.share == 1 && Prefs.like == 1)
        {
            aB.HideAd();
            aB.HideAdSet();
        }
    }

    private IEnumerator HideAfterDelay()
    {
        yield return new WaitForSeconds(CloseDelay);
        gameObject.SetActive(false);
        popup.Hide();
    }

    private static void AcceptSound() => AudioManager.IfPresent?[MainManager.AcceptSfx]?.Play();
}
