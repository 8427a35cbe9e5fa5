using Zorvik.Engine.Core;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Raylib.Typography;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop;

/// <summary>
/// Starts making the distance fields of every character the shown texts hold, on the thread pool, once the first
/// scene is built: the first frame then packs them, instead of making them one text after another as each is drawn.
/// </summary>
public static class FirstFrameGlyphs
{
    public static void MakeAhead(EngineRuntime runtime)
    {
        var texts = new List<Text>();
        var roots = new List<GameObject>();
        foreach (Scene scene in runtime.scenes.loadedScenes.Append(runtime.scenes.keptScene))
        {
            roots.Clear();
            scene.GetRootGameObjects(roots);
            foreach (GameObject root in roots)
            {
                root.GetComponentsInChildren(texts);
            }
        }

        var characters = new Dictionary<FontFace, HashSet<int>>();
        foreach (Text text in texts)
        {
            if (text is { font: { } font, enabled: true })
            {
                HashSet<int> set = characters.TryGetValue(font, out HashSet<int>? known) ? known : characters[font] = [];
                foreach (System.Text.Rune rune in text.text.EnumerateRunes())
                {
                    set.Add(rune.Value);
                }
            }
        }

        foreach ((FontFace font, HashSet<int> set) in characters)
        {
            SdfFields.MakeAhead(font, set);
        }
    }
}
