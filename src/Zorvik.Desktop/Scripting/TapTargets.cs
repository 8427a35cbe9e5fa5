using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Mathematics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Scripting;

/// <summary>
/// Finds where a scripted <c>tap NAME</c> lands: the centre of the visible, interactable button whose click runs
/// the handler of that name, else the centre of the visible object of that name. Visible means active, with its
/// centre on the screen and not covered there by another control.
/// </summary>
public static class TapTargets
{
    /// <summary>The view position (origin top left, y down) to tap, or null when nothing visible answers to <paramref name="name"/>.</summary>
    public static Vector2? Find(string name)
    {
        List<GameObject> objects = ActiveObjects();
        foreach (GameObject o in objects)
        {
            if (o.GetComponent<Button>() is { isActiveAndEnabled: true } button && button.IsInteractable() && button.onClick.HasListener(name)
                && Centre(o) is { } centre && Reaches(centre, o))
            {
                return View(centre);
            }
        }

        foreach (GameObject o in objects)
        {
            if (o.name == name && Centre(o) is { } centre && (o.transform is not RectTransform || Reaches(centre, o)))
            {
                return View(centre);
            }
        }

        return null;
    }

    private static List<GameObject> ActiveObjects()
    {
        var found = new List<GameObject>();
        var roots = new List<GameObject>();
        foreach (Scene scene in EngineRuntime.Current.scenes.loadedScenes)
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            foreach (GameObject root in roots)
            {
                Collect(root, found);
            }
        }

        return found;
    }

    private static void Collect(GameObject o, List<GameObject> found)
    {
        if (!o.activeInHierarchy)
        {
            return;
        }

        found.Add(o);
        for (int i = 0; i < o.transform.childCount; i++)
        {
            Collect(o.transform.GetChild(i).gameObject, found);
        }
    }

    /// <summary>The object's centre in screen units (origin bottom left), when it is on the screen.</summary>
    private static Vector2? Centre(GameObject o)
    {
        Vector2 centre;
        if (o.transform is RectTransform rect)
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            centre = ((corners[0] + corners[2]) * 0.5f).XY();
        }
        else if (Camera.main is { } camera)
        {
            centre = camera.WorldToScreenPoint(o.transform.position).XY();
        }
        else
        {
            return null;
        }

        return centre.X >= 0f && centre.X <= Screen.width && centre.Y >= 0f && centre.Y <= Screen.height ? centre : null;
    }

    /// <summary>True when a touch at <paramref name="centre"/> lands on <paramref name="target"/> or something inside it.</summary>
    private static bool Reaches(Vector2 centre, GameObject target)
    {
        for (Transform? t = EventSystem.current.Raycast(centre)?.transform; t is not null; t = t.parent)
        {
            if (t.gameObject == target)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector2 View(Vector2 screen) => new(screen.X, Screen.height - screen.Y);
}
