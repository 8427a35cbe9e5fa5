using Zorvik.Engine.Core;
using Zorvik.Engine.UI;

namespace Zorvik.Meta;

/// <summary>
/// One catalogue slot: its backdrop, the item picture with a dark copy over it (the fill gauge of a skin waiting
/// for its condition), a button with a label or a description in its place, the lock overlay and the unlock
/// sparkle. A click on an item for sale or owned goes through <see cref="Event"/>; a click on a slot still
/// waiting for its condition runs <see cref="PointerClick"/>.
/// </summary>
public sealed class CustomSlot : Behaviour, IPointerClickHandler
{
    public Image background = null!;
    public Image item = null!;
    public Image blackItem = null!;
    public Image button = null!;
    public Text buttonText = null!;
    public Text desc = null!;
    public GameObject locker = null!;
    public GameObject unlockEffect = null!;
    public Button eventButton = null!;

    private Action? pointerClick;

    /// <summary>Shows the button with this label, in place of the description.</summary>
    public string ButtonText
    {
        set
        {
            buttonText.text = value;
            button.gameObject.SetActive(true);
            desc.gameObject.SetActive(false);
        }
    }

    /// <summary>Shows this description, in place of the button.</summary>
    public string DescText
    {
        set
        {
            desc.text = value;
            desc.gameObject.SetActive(true);
            button.gameObject.SetActive(false);
        }
    }

    /// <summary>Adding listens to the slot's clicks; removing drops every listener, whatever is named.</summary>
    public event Action Event
    {
        add => eventButton.onClick.AddListener(value);
        remove => eventButton.onClick.RemoveAllListeners();
    }

    /// <summary>What a click does while no listener is set; adding replaces it, removing clears it.</summary>
    public event Action PointerClick
    {
        add => pointerClick = value;
        remove => pointerClick = null;
    }

    public void OnPointerClick(PointerEventData eventData) => pointerClick?.Invoke();
}
