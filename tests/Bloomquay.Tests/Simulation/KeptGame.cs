using System.Text.Json;
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Simulation;

/// <summary>The game's own record of a simulated run, read from the data directory it kept: the save, the statistics and the events.</summary>
public sealed class KeptGame
{
    public KeptGame(string dataDirectory)
    {
        using (var save = File.OpenRead(Path.Combine(dataDirectory, "userData", "saves.dat"))) Record = SaveFormat.Read(save);
        Statistics = JsonSerializer.Deserialize<PlayerStatistics>(File.ReadAllText(Path.Combine(dataDirectory, "stats.json")))!;
        Events = File.ReadLines(Path.Combine(dataDirectory, "analytics-second.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()!).ToArray();
    }

    public GameData Record { get; }

    public PlayerStatistics Statistics { get; }

    /// <summary>The names of the events the game reported, in order.</summary>
    public IReadOnlyList<string> Events { get; }
}
