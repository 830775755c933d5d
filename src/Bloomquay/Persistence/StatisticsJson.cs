using System.Text.Json.Serialization;
using Bloomquay.State;

namespace Bloomquay.Persistence;

/// <summary>The shape of stats.json, made at build time: indented, one figure a line.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(PlayerStatistics))]
internal sealed partial class StatisticsJson : JsonSerializerContext;
