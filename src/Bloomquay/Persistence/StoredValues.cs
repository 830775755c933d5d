namespace Bloomquay.Persistence;

/// <summary>The stored forms of the plain values the game's records hold.</summary>
internal static class StoredValues
{
    public static readonly PrimitiveValue<int> Int32 = new();
    public static readonly PrimitiveValue<long> Int64 = new();
    public static readonly PrimitiveValue<double> Double = new();
    public static readonly PrimitiveValue<float> Single = new();
    public static readonly PrimitiveValue<bool> Boolean = new();
    public static readonly PrimitiveValue<DateTime> DateTime = new();

    /// <summary>Text the game looks things up by: a null reads as empty.</summary>
    public static readonly TextValue Text = new("");

    /// <summary>A string that may stay null.</summary>
    public static readonly TextValue String = new(null);

    public static readonly ObjectValue Object = new();

    public static readonly GuidValue Guid = new();
}
