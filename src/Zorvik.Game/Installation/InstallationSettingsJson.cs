using System.Text.Json.Serialization;

namespace Zorvik.Installation;

/// <summary>
/// The settings' JSON reader, generated at build time: unknown fields and nulls where a value is required are
/// errors. Reflection would spend tens of milliseconds of start-up learning the settings types.
/// </summary>
[JsonSourceGenerationOptions(UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(InstallationSettings))]
public sealed partial class InstallationSettingsJson : JsonSerializerContext;
