/*
 * Checks how InputScript.Parse turns script lines into ScriptEvent values and how it turns a bad
 * line away. One test parses a script holding each kind of event and compares the whole list,
 * order and source line numbers included. The other feeds in one malformed line at a time and
 * reads the message of the LaunchException it causes. No engine runs here, so only the parsed data
 * is judged.
 */
using Zorvik.Desktop.Scripting;
using Zorvik.Engine.InputSystem;

namespace Zorvik.Desktop.Tests.Program;

public sealed class InputScriptTests
{
    [Fact]
    public void EveryEventKindParsesAndPlaysInFrameOrder()
    {
        InputScript script = InputScript.Parse([
            "10 up 1",
            "",
            "  # a comment line",
            "3 down 1 540 960.5   # trailing comment",
            "4 move 1 dot 7",
            "12 back",
            "12 pause",
            "13 resume",
            "14 key F2",
            "15 type 0.5  and   more",
            "20 tap Start_Navigation",
            "30 drag 100 200 500 200 4",
        ]);

        Assert.Equal(
            [
                new ScriptEvent(3, ScriptAction.Down, 1, new Vector2(540f, 960.5f), Line: 4),
                new ScriptEvent(4, ScriptAction.Move, 1, Dot: 7, Line: 5),
                new ScriptEvent(10, ScriptAction.Up, 1, Line: 1),
                new ScriptEvent(12, ScriptAction.Back, Line: 6),
                new ScriptEvent(12, ScriptAction.Pause, Line: 7),
                new ScriptEvent(13, ScriptAction.Resume, Line: 8),
                new ScriptEvent(14, ScriptAction.Key, Line: 9, Key: KeyCode.F2),
                new ScriptEvent(15, ScriptAction.Type, Line: 10, Text: "0.5 and more"),
                new ScriptEvent(20, ScriptAction.Tap, Line: 11, Name: "Start_Navigation"),
                new ScriptEvent(21, ScriptAction.Up, Line: 11),
                new ScriptEvent(30, ScriptAction.Down, 0, new Vector2(100f, 200f), Line: 12),
                new ScriptEvent(31, ScriptAction.Move, 0, new Vector2(200f, 200f), Line: 12),
                new ScriptEvent(32, ScriptAction.Move, 0, new Vector2(300f, 200f), Line: 12),
                new ScriptEvent(33, ScriptAction.Move, 0, new Vector2(400f, 200f), Line: 12),
                new ScriptEvent(34, ScriptAction.Move, 0, new Vector2(500f, 200f), Line: 12),
                new ScriptEvent(35, ScriptAction.Up, 0, Line: 12),
            ],
            script.Events);
    }

    /// <summary>
    /// Each row pairs a bad line with a fragment of its message. NaN has a row of its own because
    /// float parsing accepts it as a number.
    /// </summary>
    [Theory]
    [InlineData("x down 0 1 2", "frame number")]
    [InlineData("-1 down 0 1 2", "frame number")]
    [InlineData("5 press 0 1 2", "expected down, move, up")]
    [InlineData("5", "expected down, move, up")]
    [InlineData("5 down 0 1", "a finger and either x y or dot k")]
    [InlineData("5 down a 1 2", "finger must be a number")]
    [InlineData("5 move 0 1 y", "x and y must be numbers")]
    [InlineData("5 move 0 NaN 3", "x and y must be numbers")]
    [InlineData("5 down 0 dot -2", "ring index")]
    [InlineData("5 up", "up takes a finger")]
    [InlineData("5 back now", "back takes nothing")]
    [InlineData("5 key F12", "key takes one key name")]
    [InlineData("5 key 2", "key takes one key name")]
    [InlineData("5 key", "key takes one key name")]
    [InlineData("5 type", "type takes the text")]
    [InlineData("5 tap", "tap takes the name")]
    [InlineData("5 tap two words", "tap takes the name")]
    [InlineData("5 drag 1 2 3 4", "drag takes x1 y1 x2 y2 and a number of frames")]
    [InlineData("5 drag 1 2 x 4 5", "must be numbers")]
    [InlineData("5 drag 1 2 3 4 0", "at least 1")]
    public void AMalformedLineIsReportedWithItsNumber(string bad, string problem)
    {
        // The comment and the valid down line come first, so the bad line is the third and the
        // message must start with the file name and 3.
        var e = Assert.Throws<LaunchException>(() => InputScript.Parse(["# first", "1 down 0 10 10", bad], "touches.txt"));

        Assert.StartsWith("touches.txt:3: ", e.Message);
        Assert.Contains(problem, e.Message);
    }
}
