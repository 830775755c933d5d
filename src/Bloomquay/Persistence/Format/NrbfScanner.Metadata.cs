/*
 * Reads library records and the class metadata that gives a class record its members, advancing
 * the shared reader as it goes. Layout first tries the known layouts byte for byte and parses only
 * when none matches; either way it appends to payload.Layouts and returns the index that the
 * record keeps. Libraries are recorded by id, and LibraryAt looks those ids up, so a library must
 * be scanned before metadata that names it.
 */
using System.Reflection.Metadata;

namespace Bloomquay.Persistence.Format;

/// <summary>The scanner's reading of libraries and class metadata: names parsed, nothing loaded.</summary>
internal sealed partial class NrbfScanner
{
    private void Library()
    {
        // Only the id is recorded; the name is checked and then dropped, since later metadata
        // refers to a library by id alone.
        int id = reader.Id();
        int start = reader.StringBytes(out int byteCount);
        if (!known.IsLibrary(reader.Bytes.AsSpan(start, byteCount)) && !AssemblyNameInfo.TryParse(reader.Text(start, byteCount), out _))
            throw PayloadReader.Fault($"\"{reader.Text(start, byteCount)}\" is no library name");
        Add(ScannedKind.Library, id);
    }

    // Class information and member type information, then the library of a class of one.
    private int Layout(bool isSystem)
    {
        if (known.Match(reader, isSystem) is { } match)
        {
            // Match has already moved the reader past the metadata, library id included, so only
            // the library's declaration is left to check.
            if (match.UsesGameLibrary) LibraryAt(NrbfWriter.GameLibraryId);
            payload.Layouts.Add(match.Layout);
            return payload.Layouts.Count - 1;
        }
        string name = reader.String();
        int count = reader.Int32();
        var names = new List<string>();
        var unique = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string member = reader.String();
            if (!unique.Add(member)) throw PayloadReader.Fault($"member {member} is named twice");
            names.Add(member);
        }
        var kinds = new MemberKind[names.Count];
        var primitives = new PrimitiveKind[names.Count];
        // The format stores the kind bytes of the members together and the extra type information
        // after them, hence two passes.
        for (int i = 0; i < kinds.Length; i++) kinds[i] = MemberKindAt();
        for (int i = 0; i < kinds.Length; i++)
        {
            // Other kinds carry no extra information. The type name is read to check it and to
            // move the reader on.
            if (kinds[i] is MemberKind.Primitive or MemberKind.PrimitiveArray) primitives[i] = reader.PrimitiveType();
            else if (kinds[i] is MemberKind.SystemClass or MemberKind.Class) MemberTypeName(kinds[i]);
        }
        if (!isSystem) LibraryAt(reader.Id());
        var type = TypeFacts.Parse(name) ?? throw PayloadReader.Fault($"\"{name}\" is no type name");
        payload.Layouts.Add(new ScannedLayout(TypeFacts.Of(type), isSystem, [.. names], kinds, primitives, [.. kinds.Select(Allowed)]));
        return payload.Layouts.Count - 1;
    }

    private MemberKind MemberKindAt()
    {
        byte kind = reader.Byte();
        return kind <= (byte)MemberKind.PrimitiveArray ? (MemberKind)kind : throw PayloadReader.Fault($"{kind} is no member type");
    }

    private bool ElementIsArray(MemberKind kind)
    {
        int start = reader.StringBytes(out int byteCount);
        // Read before either return, so the reader stands at the first element whatever the
        // answer.
        if (kind == MemberKind.Class) LibraryAt(reader.Id());
        if (known.IsClassName(reader.Bytes.AsSpan(start, byteCount))) return false;
        string name = reader.Text(start, byteCount);
        return (TypeFacts.Parse(name) ?? throw PayloadReader.Fault($"\"{name}\" is no type name")).IsArray;
    }

    private TypeName MemberTypeName(MemberKind kind)
    {
        string name = reader.String();
        if (kind == MemberKind.Class) LibraryAt(reader.Id());
        return TypeFacts.Parse(name) ?? throw PayloadReader.Fault($"\"{name}\" is no type name");
    }

    private void LibraryAt(int id)
    {
        // Ids are shared by all records, so an id that belongs to a class or a string is refused
        // too.
        int library = payload.Ids.Find(id);
        if (library < 0 || payload.Record(library).Kind != ScannedKind.Library)
            throw PayloadReader.Fault($"library {id} is not declared before its classes");
    }
}
