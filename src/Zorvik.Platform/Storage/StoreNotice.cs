using Zorvik.Engine.Core;
using Zorvik.Engine.Storage;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;
using Zorvik.Platform.Ads;

namespace Zorvik.Platform.Storage;

/// <summary>
/// Tells the player once, in a small strip at the top of the screen, that progress will not be kept because the
/// preference store cannot be written. It watches the store every frame, since a store can turn read-only mid-run;
/// the strip goes after a few real seconds and never comes back. Kept across scene loads.
/// </summary>
public sealed class StoreNotice : Behaviour
{
    public const string Name = "Store Notice";

    /// <summary>Real seconds the strip stays up: long enough to read twice, short enough not to get in the way.</summary>
    public const float ShownSeconds = 6f;

    /// <summary>In front of every canvas, a playing house video included.</summary>
    public const int SortingOrder = 1100;

    private IPreferenceStore store = null!;
    private Func<StoreNoticeText> text = null!;
    private float shownFor;
    private bool told;

    /// <summary>The strip while it is up.</summary>
    public GameObject? strip { get; private set; }

    public static StoreNotice Watch(IPreferenceStore store, Func<StoreNoticeText> text)
    {
        var holder = new GameObject(Name);
        DontDestroyOnLoad(holder);
        StoreNotice notice = holder.AddComponent<StoreNotice>();
        notice.store = store;
        notice.text = text;
        return notice;
    }

    protected override void Update()
    {
        if (!told && store.LosesChanges)
        {
            told = true;
            strip = Build();
        }
        else if (strip is not null && (shownFor += Time.unscaledDeltaTime) >= ShownSeconds)
        {
            Destroy(strip);
            strip = null;
        }
    }

    private GameObject Build()
    {
        StoreNoticeText shown = text();
        GameObject root = HouseAdArt.Canvas(Name, SortingOrder);
        DontDestroyOnLoad(root);
        RectTransform rect = RectTransform.CreateCentred(root.transform, "Strip", Vector2.Zero, new Vector2(1000f, 120f));
        rect.anchorMin = rect.anchorMax = rect.pivot = new Vector2(0.5f, 1f);
        rect.anchoredPosition = new Vector2(0f, -40f);
        HouseAdArt.Backdrop(rect, "Background", HouseAdArt.Night.WithAlpha(0.9f)).raycastTarget = false;
        HouseAdArt.Label(rect, "Message", Vector2.Zero, 960f, 34, HouseAdArt.Gold, shown.message, shown.font);
        return root;
    }
}
