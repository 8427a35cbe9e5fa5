using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;
using Zorvik.Menu;

namespace Zorvik.Autoplay;

/// <summary>Finds the menu's control that starts a run (the button bound to the menu's start handler), where a player would tap it.</summary>
internal static class StartControl
{
    /// <summary>The centre of the active, interactable start control in view pixels (origin top left), or null.</summary>
    public static Vector2? Find()
    {
        var roots = new List<GameObject>();
        foreach (Scene scene in EngineRuntime.Current.scenes.loadedScenes)
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            foreach (GameObject root in roots)
            {
                if (Search(root.transform) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static Vector2? Search(Transform at)
    {
        if (!at.gameObject.activeInHierarchy)
        {
            return null;
        }

        if (at is RectTransform rect && at.gameObject.GetComponent<Button>() is { isActiveAndEnabled: true } button
            && button.IsInteractable() && button.onClick.HasListener(nameof(MainManager.GameStart)))
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            Vector3 centre = (corners[0] + corners[2]) * 0.5f;
            return new Vector2(centre.X, Screen.height - centre.Y);
        }

        for (int i = 0; i < at.childCount; i++)
        {
            if (Search(at.GetChild(i)) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
