using System.Text.Json;
using System.Text.Json.Serialization;
using Zorvik.Common;
using Zorvik.Engine.Hosting;
using Zorvik.Engine.Scenes;
using Zorvik.Engine.Storage;
using Zorvik.Menu;
using Zorvik.Persistence;

namespace Zorvik.Desktop;

/// <summary>
/// Writes the report of a run at exit: <c>{"frame": 120, "scenes": ["Game"], "run": {...} or null, "menu": {...}, "prefs": {...}}</c>;
/// <c>menu</c> is there only while the menu scene is loaded.
/// The path is checked when the writer is made, so an unwritable report stops the program before its first frame.
/// </summary>
public sealed class RunReportWriter
{
    private static readonly JsonSerializerOptions RunOptions = new() { Converters = { new JsonStringEnumConverter() } };

    private readonly string path;

    public RunReportWriter(string path) => this.path = PathProblem.CheckWritableFile("--report", path);

    public void Write(EngineRuntime runtime)
    {
        using FileStream file = File.Create(path);
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("frame", runtime.time.frameCount);

        json.WriteStartArray("scenes");
        foreach (Scene scene in runtime.scenes.loadedScenes)
        {
            json.WriteStringValue(scene.name);
        }

        json.WriteEndArray();

        json.WritePropertyName("run");
        if (RunReports.provider?.Report() is { } run)
        {
            JsonSerializer.Serialize(json, run, RunOptions);
        }
        else
        {
            json.WriteNullValue();
        }

        if (MainManager.IfPresent is { } menu)
        {
            json.WritePropertyName("menu");
            JsonSerializer.Serialize(json, menu.Report(), RunOptions);
        }

        json.WriteStartObject("prefs");
        foreach ((string key, PreferenceValue value) in Prefs.Snapshot())
        {
            WriteValue(json, key, value);
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter json, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                json.WriteNumber(key, value.IntValue);
                break;
            // JSON has no NaN or infinity and WriteNumber throws on them, so such floats fall
            // through to the default case and are written as text.
            case PreferenceKind.Float when float.IsFinite(value.FloatValue):
                json.WriteNumber(key, value.FloatValue);
                break;
            default:
                json.WriteString(key, value.ToString());
                break;
        }
    }
}
