using System.Text.Json;
using System.Text.Json.Serialization;
using Bloomquay.Platform;
using Bloomquay.Simulation;

namespace Bloomquay.Desktop.CommandLine;

/// <summary>A run's summary as the file a run started as a process writes for its parent; infinities stand for waits that never ended.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(RunSummary))]
internal sealed partial class RunSummaryJson : JsonSerializerContext
{
    // A run's figures and its returns; a file far larger is no summary a run wrote.
    private const long LargestSummary = 16L << 20;

    public static void Write(string path, RunSummary summary) => File.WriteAllText(path, JsonSerializer.Serialize(summary, Default.RunSummary));

    public static RunSummary Read(string path) =>
        JsonSerializer.Deserialize(RegularFile.ReadText(path, LargestSummary), Default.RunSummary) ?? throw new JsonException("the file holds no run");
}
