using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Platform.Online;

namespace Zorvik.Persistence;

/// <summary>
/// One of the desktop game service's own screens, drawn as a menu window: it opens when the service asks for it,
/// fills itself in the player's language, and closes with its close button or the back key. While the player is
/// not signed in it shows why there is nothing to see instead of its content.
/// </summary>
public abstract class ServiceScreen : Behaviour
{
    /// <summary>The service whose screen this is; without one (an offline service) the screen never opens.</summary>
    public LocalGameService? service;

    /// <summary>The window, shown while the screen is open.</summary>
    public GameObject window = null!;

    /// <summary>What the screen shows while the player is signed in.</summary>
    public GameObject content = null!;

    /// <summary>The message shown instead of <see cref="content"/> while the player is not signed in.</summary>
    public Text signedOut = null!;

    /// <summary>The list the content scrolls in; it opens at the top.</summary>
    public ScrollRect? list;

    /// <summary>Fixed labels, each showing the interface table's row at the same place in <see cref="labelRows"/>.</summary>
    public List<Text> labels = [];

    public List<int> labelRows = [];

    public bool isOpen => window.activeSelf;

    /// <summary>Opens the screen (or refreshes it when it is open already).</summary>
    public void Open()
    {
        window.SetActive(true);
        foreach ((Text label, int row) in labels.Zip(labelRows))
        {
            Write(label, TextTables.ui.Row(row));
        }

        if (service is { IsSignedIn: true })
        {
            ShowContent();
            Fill();
        }
        else
        {
            ShowSignedOut();
        }

        if (list is not null)
        {
            list.StopMovement();
            list.verticalNormalizedPosition = 1f;
        }

        MainManager.Instance.OpenWindow(Close);
    }

    public void Close()
    {
        window.SetActive(false);
        MainManager.Instance.CloseWindow(Close);
    }

    /// <summary>Writes <paramref name="row"/> into <paramref name="text"/> in the player's language and its font.</summary>
    protected static void Write(Text text, ILanguageRow row)
    {
        text.font = UiText.font;
        text.text = Languages.TextOrEnglish(row, Prefs.LanguageKey);
    }

    /// <summary>Shows the content in place of the signed-out message.</summary>
    protected void ShowContent()
    {
        content.SetActive(true);
        signedOut.gameObject.SetActive(false);
    }

    /// <summary>Shows the signed-out message in place of the content: also what a request the service declines ends in.</summary>
    protected void ShowSignedOut()
    {
        content.SetActive(false);
        Write(signedOut, TextTables.ui.Row(UIRow.ServiceSignedOut));
        signedOut.gameObject.SetActive(true);
    }

    /// <summary>Fills the content from the service; the player is signed in.</summary>
    protected abstract void Fill();

    /// <summary>Starts or stops listening to the service's request for this screen.</summary>
    protected abstract void Listen(LocalGameService listened, bool on);

    protected override void Awake()
    {
        if (service is not null)
        {
            Listen(service, true);
        }
    }

    protected override void OnDestroy()
    {
        if (service is not null)
        {
            Listen(service, false);
        }
    }
}
