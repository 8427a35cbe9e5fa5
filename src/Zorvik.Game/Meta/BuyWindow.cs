using System.Collections;
using System.Globalization;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Routines;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;
using Zorvik.Presentation;

namespace Zorvik.Meta;

/// <summary>
/// The one window for every purchase: the item on offer, the balance and the price. Buying takes the price when
/// the balance covers it, owns the item, counts the purchase for the achievements and closes; otherwise the
/// balance flashes red twice and nothing is stored. While it is open the page holds still and the back key closes
/// it. It runs on real time, as the menu does.
/// </summary>
public sealed class BuyWindow : Behaviour
{
    public const float RedSeconds = 0.073f;
    public const float BlackSeconds = 0.042f;
    public const float CloseSeconds = 0.13f;

    public const string AcceptSfx = "AcceptSfx";
    public const string BuyProfitSfx = "BuyProfitSfx";
    public const string BuyFailedSfx = "BuyFailedSfx";

    public const string CntColorKey = "cntColor";
    public const string CntTrailKey = "cntTrail";
    public const string FirstBuyKey = "firstBuy";

    /// <summary>The sizes of the item's picture: a colour swatch, a trail, a skin.</summary>
    public static readonly Vector2 ColorSize = new(180f, 180f);
    public static readonly Vector2 TrailSize = new(300f, 140f);
    public static readonly Vector2 PointSize = new(180f, 180f);

    public Image preview = null!;
    public Image myPImage = null!;
    public Text myPoint = null!;
    public Text requirePoint = null!;
    public GameObject hWin = null!;
    public GameObject buyWindowObj = null!;

    /// <summary>Every item of the catalogue, to tell when the player owns them all.</summary>
    public Shop_DataTable data = null!;

    private Locker? selectedLocker;
    private Action? action;
    private Coroutine? closing;
    private int cntColor;
    private int cntTrail;

    public Locker? SelectedLocker => selectedLocker;

    public void Active(Color color, ColorLocker locker, Action action)
    {
        Open(locker, action);
        preview.sprite = null;
        preview.color = color;
        ((RectTransform)preview.transform).sizeDelta = ColorSize;
    }

    public void Active(Sprite trail, TrailLocker locker, Action action) => Open(locker, action, trail, TrailSize);

    public void Active(Sprite point, PointLocker locker, Action action) => Open(locker, action, point, PointSize);

    public void Buy()
    {
        if (selectedLocker is not { } locker || Prefs.Point - locker.Price < 0)
        {
            AudioManager.IfPresent?[BuyFailedSfx]?.Play();
            StartCoroutine(Flash());
            return;
        }

        GPGSManager? gpgs = MainManager.Instance.gpgsM;
        CountPurchase(locker.kind);
        gpgs?.UnlockCustom();
        PlayerPrefs.SetInt(FirstBuyKey, 1);
        locker.IsLocked = false;
        if (OwnsEverything())
        {
            PlayerPrefs.SetInt(GPGSManager.CustomAllKey, 1);
        }

        gpgs?.UnlockCustom();
        Prefs.Point -= locker.Price;
        MainManager.Instance.Point.Text = Prefs.Point.ToString(CultureInfo.InvariantCulture);
        AudioManager.IfPresent?[BuyProfitSfx]?.Play();
        Close();
        if (MainManager.Instance.popup is { activeContent: not null } popup)
        {
            popup.Close();
        }

        action?.Invoke();
    }

    /// <summary>The body goes at once; a moment later the window, and the page may move again.</summary>
    public void Close()
    {
        buyWindowObj.SetActive(false);
        StopCoroutine(closing);
        closing = StartCoroutine(Closed());
    }

    protected override void Awake()
    {
        cntColor = PlayerPrefs.GetInt(CntColorKey);
        cntTrail = PlayerPrefs.GetInt(CntTrailKey);
    }

    private void Open(Locker locker, Action action, Sprite? picture = null, Vector2 size = default)
    {
        this.action = action;
        StopCoroutine(closing);
        gameObject.SetActive(true);
        buyWindowObj.SetActive(true);
        hWin.SetActive(true);
        AudioManager.IfPresent?[AcceptSfx]?.Play();
        MainManager.Instance.OpenWindow(Close);
        selectedLocker = locker;
        myPImage.color = Color.black;
        myPoint.text = Prefs.Point.ToString(CultureInfo.InvariantCulture);
        requirePoint.text = locker.Price.ToString(CultureInfo.InvariantCulture);
        if (picture is not null)
        {
            preview.sprite = picture;
            preview.color = Color.black;
            ((RectTransform)preview.transform).sizeDelta = size;
        }
    }

    /// <summary>A colour counts toward the colour achievement, a trail toward the trail one; a skin toward neither.</summary>
    private void CountPurchase(string kind)
    {
        if (kind == CustomKinds.Color)
        {
            PlayerPrefs.SetInt(CntColorKey, ++cntColor);
        }
        else if (kind == CustomKinds.Trail)
        {
            PlayerPrefs.SetInt(CntTrailKey, ++cntTrail);
        }
    }

    private bool OwnsEverything() =>
        data.sheets[0].list.All(item => item.Price == 0 || !Prefs.GetCustom(item.Kind, item.ItemCode.ToInt32()));

    private IEnumerator Flash()
    {
        for (int i = 0; i < 2; i++)
        {
            myPImage.color = myPoint.color = Color.red;
            yield return new WaitForSecondsRealtime(RedSeconds);
            myPImage.color = myPoint.color = Color.black;
            yield return new WaitForSecondsRealtime(BlackSeconds);
        }
    }

    private IEnumerator Closed()
    {
        yield return new WaitForSecondsRealtime(CloseSeconds);
        MainManager.Instance.CloseWindow(Close);
        gameObject.SetActive(false);
    }
}
