using System.Text.Json.Serialization;

namespace Bloomquay.Platform.Desktop;

/// <summary>The shape of prefs.json, made at build time so that no reflection reads or writes it.</summary>
[JsonSerializable(typeof(Dictionary<string, int>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
