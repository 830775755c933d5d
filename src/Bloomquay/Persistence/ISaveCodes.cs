namespace Bloomquay.Persistence;

/// <summary>Save codes: written out of this data directory, and read back in place of the game that runs.</summary>
public interface ISaveCodes
{
    SaveTransfer Transfer { get; }

    /// <summary>Replaces the game by the code's; a bad code throws a <see cref="SaveCodeException"/> and changes nothing.</summary>
    void Import(string code);
}
