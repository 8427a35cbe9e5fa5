using System.Globalization;
using Zorvik.Engine.InputSystem;

namespace Zorvik.Desktop.Scripting;

/// <summary>
/// A parsed input script: one event a line, <c>#</c> starts a comment.
/// <code>
/// &lt;frame&gt; down &lt;finger&gt; &lt;x&gt; &lt;y&gt; | dot &lt;k&gt;
/// &lt;frame&gt; move &lt;finger&gt; &lt;x&gt; &lt;y&gt; | dot &lt;k&gt;
/// &lt;frame&gt; up &lt;finger&gt;
/// &lt;frame&gt; back
/// &lt;frame&gt; pause | resume
/// &lt;frame&gt; key &lt;name&gt;     (Return, Backspace, F2, ...)
/// &lt;frame&gt; type &lt;text&gt;     (words joined by single spaces)
/// &lt;frame&gt; tap &lt;name&gt;      (finger 0 pressed on the control bound to that handler, else the object of that name; lifted a frame later)
/// &lt;frame&gt; drag &lt;x1&gt; &lt;y1&gt; &lt;x2&gt; &lt;y2&gt; &lt;frames&gt;   (finger 0 pressed at 1, moved evenly to 2 over the frames, lifted the frame after)
/// </code>
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Private, so an instance comes only from Parse, which guarantees the frame order.
    /// </summary>
    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    /// <summary>The events in the order they are played: by frame, then by line.</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    public static InputScript Load(string path)
    {
        if (Directory.Exists(path))
        {
            throw new LaunchException($"Cannot read the input script {path}: it is a folder, not a file.");
        }

        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot read the input script {path}: {PathProblem.Reason(path, e)}.");
        }

        return Parse(lines, path);
    }

    public static InputScript Parse(IReadOnlyList<string> lines, string source = "script")
    {
        var events = new List<ScriptEvent>();
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i];
            int comment = text.IndexOf('#');
            if (comment >= 0)
            {
                text = text[..comment];
            }

            string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
            {
                events.AddRange(ParseLine(words, i + 1, source));
            }
        }

        return new InputScript([.. events.OrderBy(e => e.Frame)]);
    }

    /// <summary>The events of one line: one, or for a tap its press and lift, or for a drag its press, moves and lift.</summary>
    private static IEnumerable<ScriptEvent> ParseLine(string[] words, int line, string source)
    {
        LaunchException Error(string problem) => new($"{source}:{line}: {problem}: \"{string.Join(' ', words)}\"");

        if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
        {
            throw Error("the line must start with a frame number (0 or more)");
        }

        string verb = words.Length > 1 ? words[1] : "";
        ScriptAction action = verb switch
        {
            "down" => ScriptAction.Down,
            "move" => ScriptAction.Move,
            "up" => ScriptAction.Up,
            "back" => ScriptAction.Back,
            "pause" => ScriptAction.Pause,
            "resume" => ScriptAction.Resume,
            "key" => ScriptAction.Key,
            "type" => ScriptAction.Type,
            "tap" => ScriptAction.Tap,
            "drag" => ScriptAction.Move,
            _ => throw Error("expected down, move, up, back, pause, resume, key, type, tap or drag after the frame"),
        };

        if (verb == "drag")
        {
            return Drag(frame, words, line, Error);
        }

        switch (action)
        {
            case ScriptAction.Back or ScriptAction.Pause or ScriptAction.Resume:
                if (words.Length != 2)
                {
                    throw Error($"{verb} takes nothing after it");
                }

                return [new ScriptEvent(frame, action, Line: line)];

            case ScriptAction.Key:
                // Names only: Enum.TryParse would also take a number.
                if (words.Length != 3 || !Enum.GetNames<KeyCode>().Contains(words[2]))
                {
                    throw Error($"key takes one key name: {string.Join(", ", Enum.GetNames<KeyCode>())}");
                }

                return [new ScriptEvent(frame, action, Line: line, Key: Enum.Parse<KeyCode>(words[2]))];

            case ScriptAction.Type:
                if (words.Length < 3)
                {
                    throw Error("type takes the text to type");
                }

                return [new ScriptEvent(frame, action, Line: line, Text: string.Join(' ', words[2..]))];

            case ScriptAction.Tap:
                if (words.Length != 3)
                {
                    throw Error("tap takes the name of a handler or an object, without spaces");
                }

                return [new ScriptEvent(frame, action, Line: line, Name: words[2]), new ScriptEvent(frame + 1, ScriptAction.Up, Line: line)];

            case ScriptAction.Up:
                if (words.Length != 3)
                {
                    throw Error("up takes a finger number");
                }

                return [new ScriptEvent(frame, action, Finger(words[2]), Line: line)];

            default:
                if (words.Length != 5)
                {
                    throw Error($"{verb} takes a finger and either x y or dot k");
                }

                int finger = Finger(words[2]);
                if (words[3] == "dot")
                {
                    if (!int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out int dot))
                    {
                        throw Error("the dot must be a ring index (0 or more)");
                    }

                    return [new ScriptEvent(frame, action, finger, Dot: dot, Line: line)];
                }

                if (!float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                {
                    throw Error("x and y must be numbers in interface units");
                }

                return [new ScriptEvent(frame, action, finger, new Vector2(x, y), Line: line)];
        }

        int Finger(string word) => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : throw Error("the finger must be a number (0 or more)");
    }

    /// <summary>Finger 0 down at the first point, at an even step toward the second each frame, lifted the frame after it arrives.</summary>
    private static ScriptEvent[] Drag(int frame, string[] words, int line, Func<string, LaunchException> error)
    {
        if (words.Length != 7)
        {
            throw error("drag takes x1 y1 x2 y2 and a number of frames");
        }

        var numbers = new float[4];
        for (int i = 0; i < 4; i++)
        {
            if (!float.TryParse(words[i + 2], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                throw error("x1 y1 x2 y2 must be numbers in interface units");
            }
        }

        if (!int.TryParse(words[6], NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
        {
            throw error("the drag's frames must be a whole number of at least 1");
        }

        var from = new Vector2(numbers[0], numbers[1]);
        var to = new Vector2(numbers[2], numbers[3]);
        var events = new ScriptEvent[frames + 2];
        events[0] = new ScriptEvent(frame, ScriptAction.Down, 0, from, Line: line);
        for (int i = 1; i <= frames; i++)
        {
            events[i] = new ScriptEvent(frame + i, ScriptAction.Move, 0, Vector2.Lerp(from, to, i / (float)frames), Line: line);
        }

        events[^1] = new ScriptEvent(frame + frames + 1, ScriptAction.Up, 0, Line: line);
        return events;
    }
}
