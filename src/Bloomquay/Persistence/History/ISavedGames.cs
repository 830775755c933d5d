using Bloomquay.State;

namespace Bloomquay.Persistence.History;

/// <summary>The save's history as the settings show it: the snapshots, what each holds, and going back to one.</summary>
public interface ISavedGames
{
    /// <summary>Every snapshot, newest first.</summary>
    IReadOnlyList<Snapshot> List();

    /// <summary>What the snapshot holds, or null when it cannot be read.</summary>
    SnapshotSummary? Summary(Snapshot snapshot);

    /// <summary>The snapshot's record, checked as a loaded save is; a fault throws.</summary>
    GameData Read(Snapshot snapshot);

    /// <summary>Makes the snapshot the game; the game that runs is kept as a "restore" snapshot.</summary>
    void Restore(Snapshot snapshot);
}
