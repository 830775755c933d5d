using System.Text.Json.Serialization;

namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The shapes of an event line, made at build time: the line itself and every kind of detail the
/// services put in one. A detail of another kind cannot be written and is reported.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, object?>))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
internal sealed partial class EventLineJson : JsonSerializerContext;
