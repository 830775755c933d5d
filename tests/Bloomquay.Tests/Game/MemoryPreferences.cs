/*
 * Keeps integer preferences in a dictionary, so they last as long as the object does, and a
 * missing key yields the caller's default.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Game;

internal sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, int> values = new();

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => values[key] = value;
}
