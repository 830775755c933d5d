namespace Bloomquay.Platform;

/// <summary>The platform's small key-value store, kept apart from the save file.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores the value at once, so that it survives a crash right after.</summary>
    void SetInt(string key, int value);
}
