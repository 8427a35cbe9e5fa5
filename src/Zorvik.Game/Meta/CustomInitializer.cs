using System.Collections;
using System.Globalization;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Routines;
using Zorvik.Engine.UI;
using Zorvik.Localisation;
using Zorvik.Menu;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Meta;

/// <summary>
/// One catalogue of the customisation page: a slot per shop-table row of its kind, each painted from the store as
/// selected, owned, for sale or waiting for its condition (with the player's progress toward it), and the share
/// owned. Items that came up for sale for the first time are revealed by a show that scrolls to each in turn; it
/// runs on the menu's controller, so it goes on while the page is out of view.
/// </summary>
public sealed class CustomInitializer : Behaviour
{
    /// <summary>Height of a row of the trail and skin catalogues.</summary>
    public const float RowHeight = 260f;

    public const float ScrollSeconds = 0.5f;
    public const float RevealWait = 0.5f;
    public const float SparkleSeconds = 1f;

    private static readonly Color SelectedInk = new(0.08f, 0.08f, 0.12f, 1f);

    public string kind = CustomKinds.Color;
    public Shop_DataTable data = null!;
    public MissionText_Sheet textData = null!;
    public Func<Transform, CustomSlot> slotPrefab = null!;
    public RectTransform content = null!;
    public Text collection = null!;
    public CustomGuide guide = null!;
    public Shop shop = null!;
    public GameObject touchBlocker = null!;
    public ScrollRect scroll = null!;

    private readonly List<int> lockedList = [];
    private readonly Dictionary<CustomSlot, Action> descRefresh = [];
    private Shop_DataTable.Param[]? elements;
    private CustomSlot[] slots = [];

    public IReadOnlyList<CustomSlot> Slots => slots;

    /// <summary>Whether <paramref name="name"/> names a progress value an item can wait for.</summary>
    public static bool IsProgressValue(string name) =>
        name is nameof(Prefs.HighScore) or nameof(Prefs.DecimalHighScore) || MissionCounters.IsCounter(name);

    /// <summary>The progress value of that name: the bests (Decimal's truncated) or a mission counter; −1 for any other name.</summary>
    public static int GetMissionValue(string name) => name switch
    {
        nameof(Prefs.HighScore) => Prefs.HighScore,
        nameof(Prefs.DecimalHighScore) => (int)Prefs.DecimalHighScore,
        _ => MissionCounters.TryRead(name, out int value) ? value : -1,
    };

    /// <summary>Builds the slots the first time, then repaints every slot from the store and the share owned.</summary>
    public void Initialize()
    {
        if (elements is null)
        {
            elements = [.. data.OfKind(kind)];
            slots = new CustomSlot[elements.Length];
            if (kind != CustomKinds.Color)
            {
                content.sizeDelta = new Vector2(0f, elements.Length * RowHeight);
            }
        }

        lockedList.Clear();
        int owned = 0;
        for (int i = 0; i < elements.Length; i++)
        {
            if (Paint(i, elements[i]))
            {
                owned++;
            }
        }

        collection.text = OwnedShare(owned, elements.Length);
    }

    /// <summary>The share owned as a whole percentage, halves to even: 1 of 8 is "12%".</summary>
    public static string OwnedShare(int owned, int count) =>
        string.Format(CultureInfo.InvariantCulture, "{0}%", Math.Round(owned * 100.0 / count, MidpointRounding.ToEven));

    /// <summary>Writes a waiting slot's condition, with the progress toward it, in the current language.</summary>
    public void ApplyLocalization(CustomSlot slot, Shop_DataTable.Param element)
    {
        int key = Prefs.LanguageKey;
        if (Languages.FontIndex(key) is int font)
        {
            slot.desc.font = SceneFonts.Font(font);
        }

        slot.desc.fontSize = key == Languages.Korean ? 36 : 24;
        string? format = Languages.Text(textData.Row(element.MissionDescnNum), key);
        slot.DescText = format is null ? "" : string.Format(CultureInfo.InvariantCulture, format, GetMissionValue(element.TargetVariable), element.TargetValue);
    }

    /// <summary>Scrolls to each item that came up for sale, lifts its lock and lets it sparkle, holding the page meanwhile.</summary>
    public IEnumerator ShowUnlockEffect()
    {
        // The catalogues share the blocker: a show waits for another one to finish, so the page stays held throughout.
        while (touchBlocker.activeSelf)
        {
            yield return null;
        }

        touchBlocker.SetActive(true);
        MainManager.Instance.CanSlidePage = false;
        foreach (int i in lockedList.ToArray())
        {
            yield return scroll.DOVerticalNormalizedPos(1f - i / (float)(slots.Length - 1), ScrollSeconds).WaitForCompletion();
            yield return new WaitForSeconds(RevealWait);
            slots[i].locker.SetActive(false);
            slots[i].unlockEffect.SetActive(true);
            yield return new WaitForSeconds(SparkleSeconds);
            slots[i].unlockEffect.SetActive(false);
        }

        MainManager.Instance.CanSlidePage = true;
        touchBlocker.SetActive(false);
    }

    protected override void Start()
    {
        shop.OnReset += Initialize;
        Initialize();
        if (lockedList.Count > 0)
        {
            MainManager.Instance.StartCoroutine(ShowUnlockEffect());
        }
    }

    /// <summary>Paints slot <paramref name="i"/>; true when it counts as owned.</summary>
    private bool Paint(int i, Shop_DataTable.Param element)
    {
        CustomSlot slot = slots[i] ??= CreateSlot(element);
        int idx = slot.gameObject.name.ToInt32();
        // Removing drops every listener and the waiting slot's click, whatever is named.
        slot.Event -= Initialize;
        slot.PointerClick -= Initialize;
        slot.item.fillAmount = 1f;
        slot.blackItem.fillAmount = 0f;

        Locker? locker = null;
        Action? click = null;
        switch (kind)
        {
            case CustomKinds.Trail:
                slot.item.sprite = slot.blackItem.sprite = CustomManager.TrailSprites[idx];
                locker = LockerOf<TrailLocker>(slot, element);
                click = () => shop.SelectTrail(slot.item, Initialize);
                break;
            case CustomKinds.Point:
                slot.item.sprite = slot.blackItem.sprite = CustomManager.Points[idx];
                slot.item.fillMethod = slot.blackItem.fillMethod = FillMethod.Vertical;
                slot.item.fillOrigin = 0;
                slot.blackItem.fillOrigin = 1;
                slot.locker.transform.localPosition = new Vector3(60f, 60f, 0f);
                ((RectTransform)slot.item.transform).sizeDelta = new Vector2(225f, 225f);
                locker = LockerOf<PointLocker>(slot, element);
                click = () => shop.SelectPoint(slot.item, Initialize);
                break;
            case CustomKinds.Color:
                locker = LockerOf<ColorLocker>(slot, element);
                click = () => shop.SelectColor(slot.item, Initialize);
                break;
        }

        bool colour = kind == CustomKinds.Color;
        if (locker is not null && !colour && idx == SelectedIndex())
        {
            // The worn item is drawn dark on the light backdrop, or white would vanish into it.
            slot.background.color = Color.white;
            slot.item.color = SelectedInk;
            slot.button.color = Color.clear;
            slot.locker.SetActive(false);
            slot.ButtonText = UiText(UIRow.ItemEquipped);
            return true;
        }

        if (locker is not null && locker.IsLocked && locker.Price != 0)
        {
            int progress = GetMissionValue(element.TargetVariable);
            if (progress < element.TargetValue)
            {
                PaintWaiting(slot, element, progress);
                return false;
            }

            slot.background.color = new Color(0f, 0f, 0f, 0.25f);
            slot.item.color = colour ? element.ColorHexCode.ToColor() : new Color(1f, 1f, 1f, 0.5f);
            slot.locker.SetActive(colour);
            if (!colour)
            {
                slot.button.color = Color.white;
                slot.ButtonText = UiText(UIRow.Buy);
                if (Prefs.IsCustomLocked(kind, idx))
                {
                    Prefs.SetCustomLocked(kind, idx, false);
                    slot.locker.SetActive(true);
                    lockedList.Add(i);
                }
            }

            slot.Event += click!;
            return false;
        }

        if (!colour)
        {
            slot.background.color = Color.clear;
            slot.button.color = Color.white;
            slot.ButtonText = UiText(UIRow.ItemOwned);
        }

        slot.item.color = element.ColorHexCode.ToColor();
        slot.locker.SetActive(false);
        if (click is not null)
        {
            slot.Event += click;
        }

        return true;
    }

    private void PaintWaiting(CustomSlot slot, Shop_DataTable.Param element, int progress)
    {
        slot.background.color = new Color(0f, 0f, 0f, 0.25f);
        slot.item.color = new Color(1f, 1f, 1f, 0.5f);
        slot.locker.SetActive(true);
        if (descRefresh.Remove(slot, out Action? previous))
        {
            MainManager.Instance.CustomPageOpened -= previous;
        }

        Action refresh = () => ApplyLocalization(slot, element);
        descRefresh[slot] = refresh;
        MainManager.Instance.CustomPageOpened += refresh;
        ApplyLocalization(slot, element);

        float p = element.TargetValue == 0 ? 0f : Math.Max(progress, 0) / (float)element.TargetValue;
        slot.item.fillAmount = p;
        slot.blackItem.fillAmount = 1f - p;
        slot.PointerClick += () => guide.Reveal(guide.Text_Unlock);
    }

    private CustomSlot CreateSlot(Shop_DataTable.Param element)
    {
        CustomSlot slot = slotPrefab(content);
        slot.gameObject.name = element.ItemCode;
        slot.item.gameObject.name = element.ItemCode;
        return slot;
    }

    /// <summary>The item's locker of kind <typeparamref name="T"/>, added with the row's price the first time.</summary>
    private static T LockerOf<T>(CustomSlot slot, Shop_DataTable.Param element)
        where T : Locker, new()
    {
        if (slot.item.gameObject.GetComponent<T>() is { } existing)
        {
            return existing;
        }

        T locker = slot.item.gameObject.AddComponent<T>();
        locker.Price = element.Price;
        return locker;
    }

    private int SelectedIndex() => kind == CustomKinds.Trail ? Prefs.TrailMaterial : Prefs.PointMaterial;

    private static string UiText(int row) => Languages.TextOrEnglish(TextTables.ui.Row(row), Prefs.LanguageKey);
}
