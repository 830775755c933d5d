using System.Formats.Nrbf;
using Bloomquay.Persistence;

namespace Bloomquay.Tests.Persistence.Oracle;

/// <summary>
/// The oracle's reading of the members of decoded records by name, checking each member's kind. A member that is
/// absent gives its zero value (older records lack later members); a member of another kind,
/// an array count that does not fit, or a record reached twice (a shared or cyclic reference)
/// fails with <see cref="SaveFormatException"/>. Array sizes are checked against a budget before
/// anything is allocated for them.
/// </summary>
internal sealed class DecoderRecordReader
{
    // Far above any real save (a large one holds some tens of thousands of slots).
    private const long MaxArraySlots = 4_000_000;

    private readonly HashSet<SerializationRecord> visited = new(ReferenceEqualityComparer.Instance);
    private long slotsLeft = MaxArraySlots;

    public static int Int32(ClassRecord record, string member) => Primitive<int>(record, member, "Int32");

    public static long Int64(ClassRecord record, string member) => Primitive<long>(record, member, "Int64");

    public static short Int16(ClassRecord record, string member) => Primitive<short>(record, member, "Int16");

    public static byte Byte(ClassRecord record, string member) => Primitive<byte>(record, member, "Byte");

    public static double Double(ClassRecord record, string member) => Primitive<double>(record, member, "Double");

    public static float Single(ClassRecord record, string member) => Primitive<float>(record, member, "Single");

    public static bool Boolean(ClassRecord record, string member) => Primitive<bool>(record, member, "Boolean");

    public static DateTime DateTime(ClassRecord record, string member) => Primitive<DateTime>(record, member, "DateTime");

    public static string? String(ClassRecord record, string member)
    {
        return Reference(record, member) switch
        {
            null => null,
            string text => text,
            var other => throw WrongKind(record, member, "a string", other),
        };
    }

    /// <summary>A boxed primitive or string of a member typed as object.</summary>
    public static object? Value(ClassRecord record, string member)
    {
        var value = Reference(record, member);
        return value is SerializationRecord other ? throw WrongKind(record, member, "a string or a primitive", other) : value;
    }

    /// <summary>A member holding one of the game's records, matched by type name whatever its library.</summary>
    public ClassRecord? Record(ClassRecord record, string member, string typeName)
    {
        var value = Reference(record, member);
        if (value is null) return null;
        if (value is ClassRecord found && IsRecord(found, typeName)) return Claim(found);
        throw WrongKind(record, member, typeName, value);
    }

    /// <summary>A member holding a system class (a list or a map) of the given generic definition.</summary>
    public ClassRecord? SystemRecord(ClassRecord record, string member, string typeName)
    {
        var value = Reference(record, member);
        if (value is null) return null;
        if (value is ClassRecord found && IsSystem(found, typeName)) return Claim(found);
        throw WrongKind(record, member, typeName, value);
    }

    /// <summary>
    /// A member holding a value type (a GUID) written in place: it is not claimed, since a second
    /// reference to it only gives a second copy of a value.
    /// </summary>
    public static ClassRecord? SystemValue(ClassRecord record, string member, string typeName)
    {
        var value = Reference(record, member);
        if (value is null) return null;
        if (value is ClassRecord found && IsSystem(found, typeName)) return found;
        throw WrongKind(record, member, typeName, value);
    }

    /// <summary>An array member of the given element type, after its length has been charged to the budget.</summary>
    public SZArrayRecord<T>? Array<T>(ClassRecord record, string member)
    {
        var value = Reference(record, member);
        if (value is null) return null;
        if (value is not SZArrayRecord<T> array) throw WrongKind(record, member, $"an array of {typeof(T).Name}", value);
        // Empty lists share one empty array in memory, and so in the file.
        if (array.Length > 0) Claim(array);
        slotsLeft -= array.Length;
        if (slotsLeft < 0) throw new SaveFormatException($"{Describe(record)}: arrays larger than any save holds");
        return array;
    }

    /// <summary>An element of a record array that must be one of the game's records.</summary>
    public ClassRecord Element(SerializationRecord? element, ClassRecord owner, string typeName)
    {
        if (element is ClassRecord found && IsRecord(found, typeName)) return Claim(found);
        throw new SaveFormatException($"{Describe(owner)}: an element is {KindOf(element)}, expected {typeName}");
    }

    /// <summary>An element of a pair array: a pair record in place.</summary>
    public ClassRecord Pair(SerializationRecord? element, ClassRecord owner)
    {
        if (element is ClassRecord found && IsSystem(found, "System.Collections.Generic.KeyValuePair`2")) return Claim(found);
        throw new SaveFormatException($"{Describe(owner)}: a pair is {KindOf(element)}");
    }

    public static SaveFormatException Invalid(ClassRecord record, string problem) => new($"{Describe(record)}: {problem}");

    private static T Primitive<T>(ClassRecord record, string member, string kind) where T : struct
    {
        if (!TryGetValue(record, member, out var value)) return default;
        return value is T typed ? typed : throw WrongKind(record, member, kind, value);
    }

    private static object? Reference(ClassRecord record, string member) =>
        TryGetValue(record, member, out var value) ? value : null;

    // One lookup per member on the common path; only members missing from older records pay for the miss.
    private static bool TryGetValue(ClassRecord record, string member, out object? value)
    {
        try
        {
            value = record.GetRawValue(member);
            return true;
        }
        catch (KeyNotFoundException)
        {
            value = null;
            return false;
        }
    }

    private static bool IsRecord(ClassRecord record, string typeName) =>
        !record.TypeName.IsConstructedGenericType && !record.TypeName.IsArray && record.TypeName.Name == typeName;

    private static bool IsSystem(ClassRecord record, string typeName)
    {
        var name = record.TypeName;
        return name.IsConstructedGenericType
            ? name.GetGenericTypeDefinition().FullName == typeName
            : name.FullName == typeName;
    }

    private T Claim<T>(T record) where T : SerializationRecord =>
        visited.Add(record) ? record : throw new SaveFormatException($"{record.TypeName.Name} is reached twice (a shared or cyclic reference)");

    private static SaveFormatException WrongKind(ClassRecord record, string member, string expected, object? found) =>
        new($"{Describe(record)}: member {member} is {KindOf(found)}, expected {expected}");

    private static string Describe(ClassRecord record) => record.TypeName.Name;

    private static string KindOf(object? value) => value switch
    {
        null => "null",
        SerializationRecord record => $"a {record.RecordType} record of {record.TypeName.Name}",
        _ => value.GetType().Name,
    };
}
