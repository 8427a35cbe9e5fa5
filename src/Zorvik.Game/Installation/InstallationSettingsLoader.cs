using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Zorvik.Engine.Logging;
using Zorvik.Persistence;

namespace Zorvik.Installation;

/// <summary>
/// Reads the shipped settings and lays the data folder's copy over them field by field. A data-folder copy that
/// cannot be used (unreadable, not a file, bad JSON, a field twice, text that is not Unicode, an unknown field, a
/// value of the wrong kind or out of range) is reported with its file and field and ignored as a whole, so the
/// shipped settings apply.
/// </summary>
public static class InstallationSettingsLoader
{
    public const string FileName = "settings.json";

    /// <summary>
    /// The longest house video a copy may ask for. Rewarded videos of the ad networks run up to about 30 s; twice
    /// that leaves room while a slip such as 500 cannot hold the player in front of an overlay for minutes.
    /// </summary>
    public const float MaxRewardedVideoSeconds = 60f;

    /// <summary>The schemes a page link may use; anything else (file:, a custom handler) would run more than a browser.</summary>
    public static readonly IReadOnlyList<string> PageSchemes = [Uri.UriSchemeHttps, Uri.UriSchemeHttp];

    private static readonly ILogger Log = GameLog.For("Settings");

    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The shipped file next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, "Assets", FileName);

    /// <summary>Loads the shipped settings, overridden by <paramref name="dataFolder"/>/settings.json when it exists.</summary>
    public static InstallationSettings Load(string shippedPath, string? dataFolder)
    {
        JsonObject shipped = ReadObject(shippedPath);
        InstallationSettings defaults = Convert(shipped);

        string? overridePath = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
        if (overridePath is null || !Path.Exists(overridePath))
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
        string text = ReadText(path);
        using (JsonDocument document = JsonDocument.Parse(text, DocumentOptions))
        {
            CheckValues(document.RootElement, "$");
        }

        JsonNode? node = JsonNode.Parse(text, documentOptions: DocumentOptions);
        return node as JsonObject ?? throw new JsonException("the file must hold one JSON object", "$", null, null);
    }

    /// <summary>Reads the whole file; what keeps it from being read is reported as a problem of the file as a whole.</summary>
    private static string ReadText(string path)
    {
        if (Directory.Exists(path))
        {
            throw new JsonException("it is a folder, not a file", "$", null, null);
        }

        try
        {
            // A pipe or a device reports no length, and opening a pipe would wait for a writer: refuse it unopened.
            if (new FileInfo(path).Length == 0)
            {
                throw new JsonException("the file is empty or not a regular file", "$", null, null);
            }

            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new JsonException($"the file cannot be read: {e.Message}", "$", null, null);
        }
    }

    /// <summary>
    /// Finds what the JSON reader accepts but the settings cannot hold: a field named twice in one object (which
    /// would silently take one of the two) and text with a lone surrogate escape, which has no Unicode form.
    /// </summary>
    private static void CheckValues(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                var names = new HashSet<string>(StringComparer.Ordinal);
                foreach (JsonProperty property in element.EnumerateObject())
                {
                    string name = TextOf(() => property.Name, path);
                    string field = $"{path}.{name}";
                    if (!names.Add(name))
                    {
                        throw new JsonException("the field appears twice", field, null, null);
                    }

                    CheckValues(property.Value, field);
                }

                break;
            case JsonValueKind.Array:
                int index = 0;
                foreach (JsonElement item in element.EnumerateArray())
                {
                    CheckValues(item, $"{path}[{index++}]");
                }

                break;
            case JsonValueKind.String:
                TextOf(element.GetString, path);
                break;
        }
    }

    private static string TextOf(Func<string?> read, string path)
    {
        try
        {
            return read() ?? "";
        }
        catch (InvalidOperationException)
        {
            throw new JsonException("the text holds a lone surrogate escape, which is not a character", path, null, null);
        }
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
        InstallationSettings settings = json.Deserialize(InstallationSettingsJson.Default.InstallationSettings)
            ?? throw new JsonException("the settings are empty", "$", null, null);
        float seconds = settings.ads.rewardedVideoSeconds;
        if (!(seconds > 0f && seconds <= MaxRewardedVideoSeconds))
        {
            throw new JsonException($"must be a number of seconds above 0 and at most {MaxRewardedVideoSeconds}", "$.ads.rewardedVideoSeconds", null, null);
        }

        LinkSettings links = settings.links;
        CheckPage(links.storePage, nameof(links.storePage));
        CheckPage(links.developerStorePage, nameof(links.developerStorePage));
        CheckPage(links.socialPage, nameof(links.socialPage));
        CheckPage(links.musicPage, nameof(links.musicPage));
        CheckPage(links.musicVideo, nameof(links.musicVideo));
        if (!PlainMailAddress.IsValid(links.contactMail))
        {
            throw new JsonException("must be a plain mail address such as name@example.org (it is opened as a mailto: link)", "$.links.contactMail", null, null);
        }

        CheckServiceIds(settings.gameService);
        return settings;
    }

    /// <summary>Every name the game reports under has an identifier of its own, and there are no others.</summary>
    private static void CheckServiceIds(GameServiceSettings service)
    {
        foreach (string name in GPGSIds.Names)
        {
            if (!service.ids.TryGetValue(name, out string? id) || string.IsNullOrWhiteSpace(id))
            {
                throw new JsonException("needs an identifier", $"$.gameService.ids.{name}", null, null);
            }
        }

        if (service.ids.Keys.FirstOrDefault(name => !GPGSIds.Names.Contains(name)) is { } unknown)
        {
            throw new JsonException($"is not an achievement or leaderboard of the game (they are {string.Join(", ", GPGSIds.Names)})", $"$.gameService.ids.{unknown}", null, null);
        }

        if (service.ids.GroupBy(entry => entry.Value, StringComparer.Ordinal).FirstOrDefault(same => same.Count() > 1) is { } shared)
        {
            throw new JsonException($"shares its identifier \"{shared.Key}\" with {string.Join(", ", shared.Skip(1).Select(entry => entry.Key))}", $"$.gameService.ids.{shared.First().Key}", null, null);
        }
    }

    private static void CheckPage(string address, string field)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) || !PageSchemes.Contains(uri.Scheme))
        {
            throw new JsonException($"must be an {string.Join(" or ", PageSchemes)} address", $"$.links.{field}", null, null);
        }
    }

    // A value of the wrong kind is found in the merged settings, whose positions mean nothing in the file; the
    // path says where it is. Syntax errors keep their position, which is the file's own.
    private static string Problem(JsonException e) => e.Message.Split(" Path: ")[0];
}
