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
/// </code>
/// </summary>
public sealed class InputScript
{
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
                events.Add(ParseLine(words, i + 1, source));
            }
        }

        return new InputScript([.. events.OrderBy(e => e.Frame)]);
    }

    private static ScriptEvent ParseLine(string[] words, int line, string source)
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
            _ => throw Error("expected down, move, up, back, pause, resume, key or type after the frame"),
        };

        switch (action)
        {
            case ScriptAction.Back or ScriptAction.Pause or ScriptAction.Resume:
                if (words.Length != 2)
                {
                    throw Error($"{verb} takes nothing after it");
                }

                return new ScriptEvent(frame, action, Line: line);

            case ScriptAction.Key:
                // Names only: Enum.TryParse would also take a number.
                if (words.Length != 3 || !Enum.GetNames<KeyCode>().Contains(words[2]))
                {
                    throw Error($"key takes one key name: {string.Join(", ", Enum.GetNames<KeyCode>())}");
                }

                return new ScriptEvent(frame, action, Line: line, Key: Enum.Parse<KeyCode>(words[2]));

            case ScriptAction.Type:
                if (words.Length < 3)
                {
                    throw Error("type takes the text to type");
                }

                return new ScriptEvent(frame, action, Line: line, Text: string.Join(' ', words[2..]));

            case ScriptAction.Up:
                if (words.Length != 3)
                {
                    throw Error("up takes a finger number");
                }

                return new ScriptEvent(frame, action, Finger(words[2]), Line: line);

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

                    return new ScriptEvent(frame, action, finger, Dot: dot, Line: line);
                }

                if (!float.TryParse(words[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                    || !float.TryParse(words[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
                    || !float.IsFinite(x) || !float.IsFinite(y))
                {
                    throw Error("x and y must be numbers in interface units");
                }

                return new ScriptEvent(frame, action, finger, new Vector2(x, y), Line: line);
        }

        int Finger(string word) => int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int id)
            ? id
            : throw Error("the finger must be a number (0 or more)");
    }
}
