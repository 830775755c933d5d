/*
 * Walks a BinaryFormatter stream from its header to its end record and turns it into text lines.
 * Record reads a kind byte and picks the reader for it; class and array records call back into
 * Record for nested values, so the single cursor, position, moves through the bytes strictly in
 * file order. Class layouts are kept because later objects of a class name just the id of the
 * first one. An instance serves one byte array and is used up by Of.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// Lists the records of a binary-format file one line each, with object ids renumbered in the
/// order they first appear, so that two writers can be compared record by record and value by
/// value whatever ids they happened to hand out.
/// </summary>
internal sealed class RecordListing
{
    /// <summary>
    /// Byte widths by primitive type code. A code without an entry makes the lookup throw; 18, a
    /// string with its own length, is taken out by Primitive before it gets here.
    /// </summary>
    private static readonly Dictionary<byte, int> PrimitiveSizes = new()
    {
        [1] = 1, [2] = 1, [3] = 2, [6] = 8, [7] = 2, [8] = 4, [9] = 8, [10] = 1, [11] = 4, [13] = 8, [14] = 2, [15] = 4, [16] = 8,
    };

    private readonly byte[] bytes;
    private readonly List<string> lines = new();
    private readonly Dictionary<int, int> ids = new();
    /// <summary>
    /// Keyed by the renumbered id, not the id in the file, so look-ups must go through Id first.
    /// </summary>
    private readonly Dictionary<int, (byte[] Kinds, object?[] Infos)> layouts = new();
    private int position;

    private RecordListing(byte[] bytes) => this.bytes = bytes;

    public static List<string> Of(byte[] bytes)
    {
        var listing = new RecordListing(bytes);
        // Stops at the end record alone; an unknown kind or a file cut short throws instead of
        // giving a partial list.
        while (listing.Record()) { }
        return listing.lines;
    }

    private bool Record()
    {
        byte kind = Byte();
        switch (kind)
        {
            // Holes in an interpolated string are evaluated left to right and each read moves the
            // cursor, so the order of the holes must match the order of the fields. The root id is
            // the first one seen and so becomes 1.
            case 0: Add($"header root={Id(Int32())} {Int32()} {Int32()}.{Int32()}"); break;
            case 12: Add($"library {Id(Int32())} {String()}"); break;
            case 4 or 5: ClassRecord(kind); break;
            case 1:
                // The second id names an earlier class record whose layout applies here; without
                // that record the lookup below throws.
                int id = Id(Int32()), metadata = Id(Int32());
                Add($"class-with-id {id} of {metadata}");
                Members(layouts[metadata]);
                break;
            case 6: Add($"string {Id(Int32())} {String()}"); break;
            case 9: Add($"reference {Id(Int32())}"); break;
            case 10: Add("null"); break;
            case 13: Add($"nulls {Byte()}"); break;
            case 14: Add($"nulls {Int32()}"); break;
            case 8: Add($"typed {Primitive(Byte())}"); break;
            case 15:
                Add($"primitive-array {Id(Int32())} length={Int32()} of {PrimitiveArray()}");
                break;
            case 17: Elements($"string-array {Id(Int32())}", Int32()); break;
            case 7: BinaryArray(); break;
            case 11: Add("end"); return false;
            default: throw new InvalidDataException($"record type {kind} at {position - 1}");
        }
        return true;
    }

    private void ClassRecord(byte kind)
    {
        int id = Id(Int32());
        string name = String();
        int count = Int32();
        // The file holds all the names, then all the kind codes, then extra information for the
        // kinds that have it. ToArray makes each pass finish before the next starts; a lazy
        // sequence would read at the wrong place, and again on every use.
        var names = Enumerable.Range(0, count).Select(_ => String()).ToArray();
        var kinds = Enumerable.Range(0, count).Select(_ => Byte()).ToArray();
        var infos = kinds.Select(k => (object?)(k switch { 0 or 7 => Byte(), 3 => String(), 4 => $"{String()} lib {Id(Int32())}", _ => null })).ToArray();
        string library = kind == 5 ? $" lib {Id(Int32())}" : "";
        // Stored before the members are read, because a member may itself be an object of this
        // class that refers back to this layout.
        layouts[id] = (kinds, infos);
        Add($"{(kind == 5 ? "class" : "system-class")} {id} {name}{library} [{string.Join(", ", names.Select((n, i) => $"{n}:{kinds[i]}:{infos[i]}"))}]");
        Members(layouts[id]);
    }

    private void Members((byte[] Kinds, object?[] Infos) layout)
    {
        for (int i = 0; i < layout.Kinds.Length; i++)
        {
            // Kind 0 is a bare primitive value with no record byte in front, so its type must come
            // from the layout.
            if (layout.Kinds[i] == 0) Add($"  {Primitive((byte)layout.Infos[i]!)}");
            else Record();
        }
    }

    private void BinaryArray()
    {
        int id = Id(Int32());
        byte shape = Byte();
        int rank = Int32();
        var lengths = Enumerable.Range(0, rank).Select(_ => Int32()).ToArray();
        byte element = Byte();
        string info = element switch { 0 or 7 => Byte().ToString(), 3 => String(), 4 => $"{String()} lib {Id(Int32())}", _ => "" };
        Elements($"array {id} shape={shape} [{string.Join(",", lengths)}] of {element}:{info}", lengths[0]);
    }

    private void Elements(string header, int length)
    {
        Add(header);
        for (int filled = 0; filled < length;)
        {
            // The kind is looked at before Record moves past it, as it decides how many elements
            // the record fills.
            byte next = bytes[position];
            Record();
            // One record can stand for a run of nulls, with its count in the last byte (kind 13)
            // or the last four bytes (kind 14) just read. For length 5, a value, a kind 13 with
            // count 3 and another value give 1 + 3 + 1 in three records.
            filled += next switch
            {
                13 => bytes[position - 1],
                14 => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position - 4)),
                _ => 1,
            };
        }
    }

    private string PrimitiveArray()
    {
        // The caller's length hole has already read the count, so it is read again from the four
        // bytes behind the cursor.
        int start = position - 4;
        int length = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(start));
        byte kind = Byte();
        return $"{kind} " + string.Join(" ", Enumerable.Range(0, length).Select(_ => Primitive(kind)));
    }

    private string Primitive(byte kind)
    {
        if (kind == 18) return String();
        // Raw bytes in hex compare bit for bit, so NaN and negative zero need no special care.
        string hex = Convert.ToHexString(bytes, position, PrimitiveSizes[kind]);
        position += PrimitiveSizes[kind];
        return hex;
    }

    // Renumbered by first appearance; negative ids (values written in place) keep their sign.
    private int Id(int id)
    {
        // Zero uses up no number. The ids 5, -7, 5 become 1, -2, 1.
        if (id == 0) return 0;
        if (!ids.TryGetValue(Math.Abs(id), out int renumbered)) ids[Math.Abs(id)] = renumbered = ids.Count + 1;
        return Math.Sign(id) * renumbered;
    }

    private void Add(string line) => lines.Add(line);

    private byte Byte() => bytes[position++];

    private int Int32()
    {
        int value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position));
        position += 4;
        return value;
    }

    private string String()
    {
        // The length comes in groups of seven bits, lowest first, and a set high bit means another
        // byte follows: 0xAC 0x02 gives 44 + (2 << 7) = 300. It counts UTF-8 bytes, not
        // characters.
        int length = 0, shift = 0;
        byte part;
        do
        {
            part = Byte();
            length |= (part & 0x7F) << shift;
            shift += 7;
        }
        while (part >= 0x80);
        string text = Encoding.UTF8.GetString(bytes, position, length);
        position += length;
        return text;
    }
}
