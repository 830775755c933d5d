namespace Bloomquay.Persistence.History;

/// <summary>Keeps the game as it is now in the save's history, before something changes it.</summary>
public interface ISaveSnapshots
{
    void TakeSnapshot(SnapshotReason reason);
}
