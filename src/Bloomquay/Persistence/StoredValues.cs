using System.Buffers.Binary;
using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>The stored forms of the plain values the game's records hold.</summary>
internal static class StoredValues
{
    public static readonly PrimitiveValue<int> Int32 = new(PrimitiveKind.Int32, 4, static (o, v) => o.Int32(v), BinaryPrimitives.ReadInt32LittleEndian);
    public static readonly PrimitiveValue<long> Int64 = new(PrimitiveKind.Int64, 8, static (o, v) => o.Int64(v), BinaryPrimitives.ReadInt64LittleEndian);
    public static readonly PrimitiveValue<double> Double = new(PrimitiveKind.Double, 8, static (o, v) => o.Double(v), BinaryPrimitives.ReadDoubleLittleEndian);
    public static readonly PrimitiveValue<float> Single = new(PrimitiveKind.Single, 4, static (o, v) => o.Single(v), BinaryPrimitives.ReadSingleLittleEndian);
    public static readonly PrimitiveValue<bool> Boolean = new(PrimitiveKind.Boolean, 1, static (o, v) => o.Boolean(v), static bytes => bytes[0] != 0);
    public static readonly PrimitiveValue<DateTime> DateTime = new(PrimitiveKind.DateTime, 8, static (o, v) => o.DateTime(v), PayloadReader.DateTimeAt);

    /// <summary>Text the game looks things up by: a null reads as empty.</summary>
    public static readonly TextValue Text = new("");

    /// <summary>A string that may stay null.</summary>
    public static readonly TextValue String = new(null);

    public static readonly ObjectValue Object = new();

    public static readonly GuidValue Guid = new();
}
