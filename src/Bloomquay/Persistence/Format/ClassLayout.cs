using System.Text;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// The fixed shape of one stored class: its type name, members and the library it belongs to.
/// The class-info and member-type-info part of its record is encoded once, so writing an object
/// of a known layout is a copy of these bytes after the record type and object id.
/// </summary>
internal sealed class ClassLayout
{
    private static int count;
    private readonly int nameLength;

    public ClassLayout(string typeName, bool isSystemClass, params MemberLayout[] members)
    {
        TypeName = typeName;
        IsSystemClass = isSystemClass;
        Members = members;
        Index = Interlocked.Increment(ref count) - 1;
        Metadata = Encode(typeName, isSystemClass, members, out nameLength);
    }

    /// <summary>How many layouts exist, for per-write tables indexed by <see cref="Index"/>.</summary>
    public static int Count => Volatile.Read(ref count);

    public string TypeName { get; }

    public bool IsSystemClass { get; }

    public IReadOnlyList<MemberLayout> Members { get; }

    public int Index { get; }

    /// <summary>Everything of the record after its object id.</summary>
    public byte[] Metadata { get; }

    /// <summary>The type name as the format writes it (length-prefixed UTF-8), as in an array of these objects.</summary>
    public ReadOnlySpan<byte> EncodedTypeName => Metadata.AsSpan(0, nameLength);

    private static byte[] Encode(string typeName, bool isSystemClass, MemberLayout[] members, out int nameLength)
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(typeName);
            writer.Flush();
            nameLength = (int)buffer.Position;
            writer.Write(members.Length);
            foreach (var member in members) writer.Write(member.Name);
            foreach (var member in members) writer.Write((byte)member.Kind);
            foreach (var member in members)
            {
                switch (member.Kind)
                {
                    case MemberKind.Primitive:
                    case MemberKind.PrimitiveArray:
                        writer.Write((byte)member.Primitive);
                        break;
                    case MemberKind.SystemClass:
                        writer.Write(member.TypeName!);
                        break;
                    case MemberKind.Class:
                        writer.Write(member.TypeName!);
                        writer.Write(NrbfWriter.GameLibraryId);
                        break;
                }
            }
            if (!isSystemClass) writer.Write(NrbfWriter.GameLibraryId);
        }
        return buffer.ToArray();
    }
}
