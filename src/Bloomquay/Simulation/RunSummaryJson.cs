using System.Text.Json.Serialization;

namespace Bloomquay.Simulation;

/// <summary>The run summary's JSON, made at build time; infinities stand for waits that never ended.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(RunSummary))]
internal sealed partial class RunSummaryJson : JsonSerializerContext;
