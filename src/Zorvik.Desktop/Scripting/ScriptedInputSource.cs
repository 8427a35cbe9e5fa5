using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Timing;
using Zorvik.Engine.UI;

namespace Zorvik.Desktop.Scripting;

/// <summary>
/// Plays an input script through a <see cref="VirtualInputSource"/>: before each poll it applies the events of
/// the frames reached so far, so the engine turns them into touches exactly as it does for the window. A tap
/// finds its target when it is played; a tap whose name matches nothing visible stops the run.
/// </summary>
public sealed class ScriptedInputSource(InputScript script, Func<int, Vector2> dotToView, Func<string, Vector2?>? tapTarget = null) : IInputSource
{
    private readonly Func<string, Vector2?> findTap = tapTarget ?? TapTargets.Find;
    private readonly VirtualInputSource fingers = new();
    private int next;

    public void Poll(InputFrame frame)
    {
        IReadOnlyList<ScriptEvent> events = script.Events;
        while (next < events.Count && events[next].Frame <= Time.frameCount)
        {
            Apply(events[next++]);
        }

        fingers.Poll(frame);
    }

    private void Apply(ScriptEvent e)
    {
        switch (e.Action)
        {
            case ScriptAction.Down:
                fingers.Press(e.Finger, Where(e));
                break;
            case ScriptAction.Move:
                fingers.Move(e.Finger, Where(e));
                break;
            case ScriptAction.Up:
                fingers.Release(e.Finger);
                break;
            case ScriptAction.Back:
                fingers.PressKey(KeyCode.Escape);
                break;
            case ScriptAction.Pause:
                fingers.SetFocusLost(true);
                break;
            case ScriptAction.Resume:
                fingers.SetFocusLost(false);
                break;
            case ScriptAction.Key:
                fingers.PressKey(e.Key!.Value);
                break;
            case ScriptAction.Type:
                fingers.Type(e.Text!);
                break;
            case ScriptAction.Tap:
                fingers.Press(e.Finger, findTap(e.Name!)
                    ?? throw new LaunchException($"script line {e.Line}, frame {Time.frameCount}: tap {e.Name}: no visible control has a handler of that name and no visible object is called that."));
                break;
        }
    }

    /// <summary>The view pixel of an event: a dot is found through the camera, a point in interface units is scaled like the canvas.</summary>
    private Vector2 Where(ScriptEvent e) => e.Dot is int dot ? dotToView(dot) : e.Position * Canvas.scaleFactor;
}
