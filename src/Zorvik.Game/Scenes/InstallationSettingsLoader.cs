using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;

namespace Zorvik.Scenes;

/// <summary>
/// Reads the shipped settings and lays the data folder's copy over them field by field. A data-folder copy that
/// is malformed (bad JSON, an unknown field, a value of the wrong kind) is reported with its file and field and
/// ignored as a whole, so the shipped settings apply.
/// </summary>
public static class InstallationSettingsLoader
{
    public const string FileName = "settings.json";

    private static readonly ILogger Log = GameLog.For("Settings");

    private static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    /// <summary>The shipped file next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", FileName);

    /// <summary>Loads the shipped settings, overridden by <paramref name="dataFolder"/>/settings.json when it exists.</summary>
    public static InstallationSettings Load(string shippedPath, string? dataFolder)
    {
        JsonObject shipped = ReadObject(shippedPath);
        InstallationSettings defaults = Convert(shipped);

        string? overridePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        if (overridePath is null || !File.Exists(overridePath))
        {
            return defaults;
        }

        try
        {
            var merged = (JsonObject)shipped.DeepClone();
            Overlay(merged, ReadObject(overridePath));
            InstallationSettings settings = Convert(merged);
            Log.LogInformation("Settings: {Path} over the shipped ones", overridePath);
            return settings;
        }
        catch (JsonException e)
        {
            Log.LogError("Settings file {Path}: field {Field} is malformed ({Problem}); using the shipped settings", overridePath, e.Path ?? "$", Problem(e));
            return defaults;
        }
    }

    private static JsonObject ReadObject(string path)
    {
        JsonNode? node = JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return node as JsonObject ?? throw new JsonException("the file must hold one JSON object", "$", null, null);
    }

    private static void Overlay(JsonObject target, JsonObject source)
    {
        foreach ((string key, JsonNode? value) in source)
        {
            if (value is JsonObject inner && target[key] is JsonObject existing)
            {
                Overlay(existing, inner);
            }
            else
            {
                target[key] = value?.DeepClone();
            }
        }
    }

    private static InstallationSettings Convert(JsonObject json)
    {
        InstallationSettings settings = json.Deserialize<InstallationSettings>(Options)
            ?? throw new JsonException("the settings are empty", "$", null, null);
        if (!(settings.ads.rewardedVideoSeconds > 0f) || !float.IsFinite(settings.ads.rewardedVideoSeconds))
        {
            throw new JsonException("must be a positive number of seconds", "$.ads.rewardedVideoSeconds", null, null);
        }

        return settings;
    }

    // A value of the wrong kind is found in the merged settings, whose positions mean nothing in the file; the
    // path says where it is. Syntax errors keep their position, which is the file's own.
    private static string Problem(JsonException e) => e.Message.Split(" Path: ")[0];
}
