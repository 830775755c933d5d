using System.Text.Json;
using System.Text.Json.Serialization;
using Bloomquay.Platform;

namespace Bloomquay.Desktop.Settings;

/// <summary>
/// The shape of a settings file, made at build time: members named as the properties in any
/// casing, comments and trailing commas allowed, an unknown member refused. The settings keep
/// settable properties: a reader made at build time would give an init-only property that the
/// file leaves out its type's default instead of its initial value.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(DeploymentSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
