using Zorvik.Common;
using Zorvik.Engine.Core;
using Zorvik.Engine.Scenes;
using Zorvik.Tutorial;

namespace Zorvik.Menu;

/// <summary>On the menu's start, goes straight into the play scene while the first-run tutorial is still due.</summary>
public sealed class FirstRunStart : Behaviour
{
    protected override void Start()
    {
        if (InitialTutorial.IsTutorial)
        {
            SceneManager.LoadScene(SceneNames.Game);
        }
    }
}
