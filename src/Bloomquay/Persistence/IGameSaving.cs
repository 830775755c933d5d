namespace Bloomquay.Persistence;

/// <summary>Writing the game to its save file now; nothing before the record is loaded.</summary>
public interface IGameSaving
{
    void Save();
}
