namespace Zorvik.Desktop.Scripting;

/// <summary>What one line of an input script does.</summary>
public enum ScriptAction
{
    Down,
    Move,
    Up,
    Back,
    Pause,
    Resume,
    Key,
    Type,
    Tap,
}
