using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.UI;

namespace Zorvik.Autoplay;

/// <summary>
/// Finds a control by the handler its click is bound to (the menu's start button, mode switch and grid buttons, the
/// continue panel's video, the pause button and the pause panel's), where a player would tap it.
/// </summary>
internal static class BoundControl
{
    /// <summary>The centre of the active, interactable button bound to <paramref name="handler"/> in view pixels (origin top left), or null.</summary>
    public static Vector2? Find(string handler)
    {
        var roots = new List<GameObject>();
        foreach (Scene scene in EngineRuntime.Current.scenes.loadedScenes)
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            foreach (GameObject root in roots)
            {
                if (Search(root.transform, handler) is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The same, among <paramref name="within"/> and its children only: where two buttons share a handler.</summary>
    public static Vector2? Find(string handler, Transform within) => Search(within, handler);

    private static Vector2? Search(Transform at, string handler)
    {
        if (!at.gameObject.activeInHierarchy)
        {
            return null;
        }

        if (at is RectTransform rect && at.gameObject.GetComponent<Button>() is { isActiveAndEnabled: true } button
            && button.IsInteractable() && button.onClick.HasListener(handler))
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            rect.GetWorldCorners(corners);
            Vector3 centre = (corners[0] + corners[2]) * 0.5f;
            return new Vector2(centre.X, Screen.height - centre.Y);
        }

        for (int i = 0; i < at.childCount; i++)
        {
            if (Search(at.GetChild(i), handler) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
