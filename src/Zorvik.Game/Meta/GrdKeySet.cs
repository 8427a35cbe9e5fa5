using Zorvik.Engine.Core;
using Zorvik.Engine.UI;
using Zorvik.Persistence;

namespace Zorvik.Meta;

/// <summary>
/// The handles of the trail fade's two keys, on a bar over the preview's trail. A handle's x on the bar runs from
/// −<see cref="Reach"/> at the trail's start to <see cref="Reach"/> at its end; the key's position along the trail
/// is that x as a fraction of the bar, to two places, and the handle's x is kept to put it back.
/// </summary>
public sealed class GrdKeySet : Behaviour
{
    public const float Reach = 340f;

    public RectTransform Grd0 = null!;
    public RectTransform Grd1 = null!;
    public Shop shop = null!;

    /// <summary>Records the key the shop edits from its handle's place, and shows the new fade.</summary>
    public void GrdMove()
    {
        int k = shop.Grdwhich;
        if (k is not (0 or 1))
        {
            return;
        }

        float x = Handle(k).anchoredPosition.X;
        float position = KeyPosition(Handle(k));
        if (k == 0)
        {
            Prefs.GrdMove0 = position;
            Prefs.GrdObjTr0 = x;
        }
        else
        {
            Prefs.GrdMove1 = position;
            Prefs.GrdObjTr1 = x;
        }

        shop.preview.UpdatePreview();
    }

    /// <summary>Shows the fade as the handles stand while one is dragged; nothing is stored before the release.</summary>
    public void Follow() => shop.preview.ShowFade(KeyPosition(Grd0), KeyPosition(Grd1));

    /// <summary>Each handle starts where its key was left.</summary>
    protected override void Start()
    {
        Place(Grd0, Prefs.GrdObjTr0);
        Place(Grd1, Prefs.GrdObjTr1);
    }

    private static void Place(RectTransform handle, float x) =>
        handle.anchoredPosition = new Vector2(Math.Clamp(x, -Reach, Reach), handle.anchoredPosition.Y);

    /// <summary>Where a handle puts its key along the trail, to two places.</summary>
    private static float KeyPosition(RectTransform handle) =>
        MathF.Round((handle.anchoredPosition.X + Reach) / (2f * Reach) * 100f, MidpointRounding.ToEven) / 100f;

    private RectTransform Handle(int k) => k == 0 ? Grd0 : Grd1;
}
