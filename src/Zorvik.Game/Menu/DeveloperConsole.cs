using System.Collections;
using Microsoft.Extensions.Logging;
using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Logging;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Physics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Engine.UI;
using Zorvik.Persistence;
using Zorvik.Play;

namespace Zorvik.Menu;

/// <summary>
/// A hidden console for testing. The first finger collects the hidden trigger areas it passes over, one number each
/// however often it passes; when it lifts with all six collected, possibly over several strokes, the console opens.
/// The backquote key opens it as well. Typed commands wipe the store, lock or unlock the catalogue, or set the
/// point balance; all but the enabling "open_toolsets" are ignored until it has been given.
/// </summary>
public sealed class DeveloperConsole : Behaviour
{
    /// <summary>The distinct areas a gesture must collect.</summary>
    public const int GestureLength = 6;

    /// <summary>How many colours and trails the lock commands touch.</summary>
    public const int ColorCount = 20;

    public const int TrailCount = 12;

    private static readonly ILogger Log = GameLog.For("DeveloperConsole");

    /// <summary>The hidden areas, colliders on the "Trigger" layer, each named by its number.</summary>
    public List<GameObject> triggers = [];

    /// <summary>The console panel, hidden until opened.</summary>
    public GameObject console = null!;

    /// <summary>The command field, focused when the console opens.</summary>
    public InputField inputField = null!;

    public bool canCheat;

    private readonly Queue<int> triggerQueue = new();

    public void ApplyCommand(InputField field)
    {
        string[] words = field.text.Split(' ');
        switch (words[0])
        {
            case "open_toolsets":
                canCheat = true;
                break;
            case "reset" when canCheat:
                PlayerPrefs.DeleteAll();
                break;
            case "lock_customs" when canCheat:
                SetCustoms(true);
                break;
            case "unlock_customs" when canCheat:
                SetCustoms(false);
                break;
            case "set_point" when canCheat:
                SetPoint(words);
                break;
        }

        field.text = "";
        if (Input.GetKeyDown(KeyCode.Return))
        {
            // Given with Return: the field stays open for the next command.
            field.ActivateInputField();
        }
    }

    public void ReloadScene() => SceneManager.LoadScene(SceneNames.Main);

    /// <summary>Shows the console with its field ready for typing; the back key hides it again.</summary>
    public void Open()
    {
        if (console.activeSelf)
        {
            return;
        }

        console.SetActive(true);
        MainManager.Instance.OpenWindow(Close);
        StartCoroutine(FocusNextFrame());
    }

    public void Close()
    {
        inputField.DeactivateInputField();
        console.SetActive(false);
        MainManager.Instance.CloseWindow(Close);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.BackQuote))
        {
            Open();
        }

        if (Input.touchCount == 0)
        {
            return;
        }

        Touch touch = Input.GetTouch(0);
        if (touch.phase is TouchPhase.Began or TouchPhase.Moved)
        {
            Collect(touch.position);
        }
        else if (touch.phase == TouchPhase.Ended && triggerQueue.Count == GestureLength)
        {
            Open();
            triggerQueue.Clear();
        }
    }

    private void Collect(Vector2 screenPosition)
    {
        if (Camera.main is not { } main)
        {
            return;
        }

        Vector3 world = main.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
        if (Physics2D.OverlapPoint(world.XY(), 1 << GameLayers.Trigger) is { } area)
        {
            int number = area.gameObject.name.ToInt32();
            if (!triggerQueue.Contains(number))
            {
                triggerQueue.Enqueue(number);
            }
        }
    }

    /// <summary>The key typed to open the console would otherwise land in the field in the same frame.</summary>
    private IEnumerator FocusNextFrame()
    {
        yield return null;
        inputField.ActivateInputField();
    }

    private static void SetCustoms(bool locked)
    {
        for (int i = 0; i < ColorCount; i++)
        {
            Prefs.SetCustom("Color", i, locked);
        }

        for (int i = 0; i < TrailCount; i++)
        {
            Prefs.SetCustom("Trail", i, locked);
        }
    }

    /// <summary>The balance from the second word's digits (a minus sign is dropped); without a number nothing changes.</summary>
    private static void SetPoint(string[] words)
    {
        try
        {
            Prefs.Point = words.ElementAtOrDefault(1)?.ToInt32() ?? throw new FormatException("set_point needs a number.");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.LogWarning("set_point ignored: {Reason}", e.Message);
        }
    }
}
