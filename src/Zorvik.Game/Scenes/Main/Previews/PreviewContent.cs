using Zorvik.Engine.UI;
using Zorvik.Menu;
using Zorvik.Menu.Previews;
using Zorvik.Play;
using Zorvik.Scenes.Play;

namespace Zorvik.Scenes.Main.Previews;

/// <summary>
/// The frame every preview content shares: a hidden object named after its member, stretched over the popup frame,
/// with the member component on it, a card (its owner puts the effect's name at the top), a close button and the
/// miniature field the content's animation plays on.
/// </summary>
public static class PreviewContent
{
    public const string CardName = "Card";
    public const string CloseButtonName = "Preview Close";

    /// <summary>The content of member <typeparamref name="T"/> under <paramref name="frame"/>, hidden until the popup opens it.</summary>
    public static (T member, PreviewField field) Create<T>(RectTransform frame, Grid grid = PreviewSettings.DefaultGrid) where T : Preview, new()
    {
        string name = typeof(T).Name;
        RectTransform content = RectTransform.CreateStretched(frame, name);
        content.gameObject.SetActive(false);
        RectTransform card = WindowParts.Card(content, CardName, Vector2.Zero, PreviewSettings.CardSize);
        WindowParts.IconButton(card, CloseButtonName, PreviewSettings.ClosePosition, PanelIcons.close).onClick.AddListener(() => frame.GetComponentInParent<Popup>()?.Close());
        PreviewField field = PreviewField.Build(card, PreviewSettings.StagePosition, grid);
        return (content.gameObject.AddComponent<T>(), field);
    }
}
