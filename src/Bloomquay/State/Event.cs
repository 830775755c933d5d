namespace Bloomquay.State;

/// <summary>An analytics event carried, unsent, in the game record.</summary>
[Serializable]
public sealed class Event
{
    /// <summary>Values are strings, integers, doubles or booleans.</summary>
    public Dictionary<string, object>? Parameters;

    [NonSerialized]
    public bool ToDelete;
}
