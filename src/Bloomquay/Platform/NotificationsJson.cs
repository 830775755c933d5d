using System.Text.Json.Serialization;

namespace Bloomquay.Platform;

/// <summary>The shape of notifications.json, made at build time: indented, so a person can read it.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(StoredNotifications))]
internal sealed partial class NotificationsJson : JsonSerializerContext;
