using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Timing;

namespace Zorvik.Engine.UI;

/// <summary>
/// A one-line text box. A touch that begins on it (on a raycast-target graphic of its object or below) starts
/// editing; while editing, typed characters are appended, Backspace deletes the last one, and Return or a touch
/// that begins anywhere else ends editing and raises <see cref="onEndEdit"/> with the text. A caret after the text
/// blinks in real time, so it keeps blinking while the game is paused. The placeholder shows while the text is
/// empty. Characters the <see cref="contentType"/> refuses are dropped, from typing and from <see cref="text"/>.
/// </summary>
public sealed class InputField : Behaviour
{
    private string textValue = "";
    private Image? caret;
    private float blinkStart;

    /// <summary>Shows the text; the caret is put on a child of it.</summary>
    public Text? textComponent { get; set; }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? placeholder { get; set; }

    public InputFieldContentType contentType { get; set; }

    public bool interactable { get; set; } = true;

    /// <summary>Blink cycles per second; 0 keeps the caret lit.</summary>
    public float caretBlinkRate { get; set; } = 0.85f;

    /// <summary>The caret's width in canvas units.</summary>
    public float caretWidth { get; set; } = 4f;

    public InputFieldEvent onEndEdit { get; } = new();

    public bool isFocused { get; private set; }

    public string text
    {
        get => textValue;
        set
        {
            textValue = "";
            foreach (char c in value ?? "")
            {
                Append(c);
            }

            Show();
        }
    }

    /// <summary>Whether the caret is drawn this frame.</summary>
    public bool caretVisible => caret is { enabled: true };

    /// <summary>Starts editing, as a touch on the field does.</summary>
    public void ActivateInputField()
    {
        isFocused = true;
        blinkStart = Time.unscaledTime;
    }

    /// <summary>Ends editing and raises <see cref="onEndEdit"/>; nothing happens when not editing.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused)
        {
            return;
        }

        isFocused = false;
        ShowCaret(false);
        onEndEdit.Invoke(textValue);
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (LastPressOnThis() is bool onThis)
        {
            if (onThis && !isFocused && interactable && CanvasGroup.AllowsInteraction(transform))
            {
                ActivateInputField();
            }
            else if (!onThis)
            {
                DeactivateInputField();
            }
        }

        if (!isFocused)
        {
            return;
        }

        string typed = Input.inputString;
        bool changed = typed.Length > 0;
        foreach (char c in typed)
        {
            Append(c);
        }

        if (Input.GetKeyDown(KeyCode.Backspace) && textValue.Length > 0)
        {
            textValue = textValue[..^1];
            changed = true;
        }

        if (changed)
        {
            blinkStart = Time.unscaledTime;
            Show();
        }

        if (Input.GetKeyDown(KeyCode.Return))
        {
            DeactivateInputField();
        }
    }

    protected override void LateUpdate()
    {
        if (isFocused)
        {
            // Lit for the first half of every cycle, counted from the last keystroke.
            float cycles = (Time.unscaledTime - blinkStart) * caretBlinkRate;
            ShowCaret(cycles - MathF.Floor(cycles) < 0.5f);
        }
    }

    protected override void OnDisable()
    {
        isFocused = false;
        ShowCaret(false);
    }

    /// <summary>
    /// Whether the last touch to begin this frame began on this field (true) or elsewhere (false); null when none
    /// began. A touch is on the field when the graphic it lands on is this field's object or below it, and no
    /// other field is nearer to that graphic.
    /// </summary>
    private bool? LastPressOnThis()
    {
        bool? onThis = null;
        IReadOnlyList<Touch> touches = Input.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].phase == TouchPhase.Began)
            {
                onThis = FieldAt(EventSystem.current.Raycast(touches[i].position)) == this;
            }
        }

        return onThis;
    }

    private static InputField? FieldAt(Graphic? hit)
    {
        for (Transform? t = hit?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<InputField>() is { isActiveAndEnabled: true } field)
            {
                return field;
            }
        }

        return null;
    }

    private void Append(char c)
    {
        if (!char.IsControl(c) && Accepts(c))
        {
            textValue += c;
        }
    }

    private bool Accepts(char c) => contentType switch
    {
        InputFieldContentType.DecimalNumber => char.IsAsciiDigit(c)
            || (c == '.' && !textValue.Contains('.'))
            || (c == '-' && textValue.Length == 0),
        _ => true,
    };

    private void Show()
    {
        if (textComponent is not null)
        {
            textComponent.text = textValue;
        }

        placeholder?.gameObject.SetActive(textValue.Length == 0);
    }

    private void ShowCaret(bool lit)
    {
        if (!lit && caret is null)
        {
            return;
        }

        Image image = caret ??= CreateCaret();
        image.enabled = lit;
        if (lit)
        {
            PlaceCaret(image);
        }
    }

    /// <summary>A thin bar on the text's rectangle, in the text's colour; it catches no touches.</summary>
    private Image CreateCaret()
    {
        Text shown = textComponent ?? throw new InvalidOperationException($"The input field on {gameObject.name} has no text component.");
        var rect = new RectTransform();
        _ = new GameObject("Caret", rect, shown.transform);
        rect.anchorMin = rect.anchorMax = new Vector2(0f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        Image image = rect.gameObject.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>Just after the last character, from the text's horizontal alignment and its width.</summary>
    private void PlaceCaret(Image image)
    {
        Text shown = textComponent!;
        RectTransform rect = image.rectTransform;
        float box = shown.rectTransform.rect.width;
        float width = MathF.Min(shown.preferredWidth, box);
        float x = ((int)shown.alignment % 3) switch
        {
            0 => width,
            1 => (box + width) * 0.5f,
            _ => box,
        };
        rect.anchoredPosition = new Vector2(MathF.Min(x, box - caretWidth), 0f);
        rect.sizeDelta = new Vector2(caretWidth, shown.fontSize * 1.1f);
        image.color = shown.color;
    }
}
