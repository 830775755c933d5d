using Bloomquay.Persistence.Format;

namespace Bloomquay.Persistence;

/// <summary>
/// A GUID member: a value type written in place with the members _a (Int32), _b, _c (Int16) and
/// _d to _k (bytes), the GUID's own byte order. It is not claimed, since a second reference to it
/// only gives a second copy.
/// </summary>
internal sealed class GuidValue : StoredValue<Guid>
{
    private static readonly string[] Names = ["_a", "_b", "_c", "_d", "_e", "_f", "_g", "_h", "_i", "_j", "_k"];
    private static readonly PrimitiveKind[] Kinds =
        [PrimitiveKind.Int32, PrimitiveKind.Int16, PrimitiveKind.Int16, .. Enumerable.Repeat(PrimitiveKind.Byte, 8)];

    public static readonly ClassLayout Layout = new("System.Guid", isSystemClass: true,
        [.. Names.Select((name, i) => MemberLayout.Of(name, Kinds[i]))]);

    public override MemberLayout Member(string name) => MemberLayout.SystemClass(name, Layout.TypeName);

    public override void Write(SaveWriter writer, Guid value)
    {
        writer.Output.Class(-writer.Output.NextId(), Layout);
        writer.Output.GuidMembers(value);
    }

    public override Guid Read(SaveReader reader, Found found, int owner, string member)
    {
        if (found.IsNull) return Guid.Empty;
        if (!found.IsRecord || !reader.IsSystem(found.Value, Layout.TypeName)) throw reader.WrongKind(owner, member, Layout.TypeName, found);
        int guid = found.Value;
        var values = reader.Values(guid);
        // As the game writes it: its sixteen bytes in a row, each member's type checked by the scanner.
        if (reader.LayoutOf(guid).Known == Layout) return new Guid(reader.Bytes(values[0].Value, 16));
        var slots = reader.MemberSlots(guid, this, Names);
        Span<byte> bytes = stackalloc byte[16];
        int at = 0;
        for (int i = 0; i < Names.Length; i++)
        {
            int size = PayloadReader.SizeOf(Kinds[i]);
            if (slots[i] >= 0)
            {
                var value = values[slots[i]];
                if (value.Kind != SlotKind.Primitive || value.Primitive != Kinds[i]) throw reader.WrongKind(guid, Names[i], Kinds[i].ToString(), reader.Resolve(value));
                reader.Bytes(value.Value, size).CopyTo(bytes[at..]);
            }
            at += size;
        }
        return new Guid(bytes);
    }
}
