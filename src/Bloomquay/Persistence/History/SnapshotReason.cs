namespace Bloomquay.Persistence.History;

/// <summary>Why a snapshot of the save was taken; its name is the word the history shows.</summary>
public enum SnapshotReason
{
    /// <summary>One every ten minutes of play, thinned as it ages.</summary>
    Play,

    /// <summary>Before offline earnings are paid.</summary>
    Away,

    /// <summary>Before an imported save code replaced the game.</summary>
    Import,

    /// <summary>Before the cheat panel's reset.</summary>
    Reset,

    /// <summary>Before a snapshot was made the save.</summary>
    Restore,
}
