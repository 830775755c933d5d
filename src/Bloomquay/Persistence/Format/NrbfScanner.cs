/*
 * Turns the payload's bytes into flat tables of records and value slots. ScanAll checks the header
 * and loops over top-level records; Body turns each into a slot, and a class or non-primitive
 * array is also staged as a frame. OpenedOne puts that frame on the open stack, and ReadOpen fills
 * the innermost frame until the stack is empty. Class members go straight to reserved slots, while
 * array elements gather in pending until CloseArray moves them. A scanner serves one Scan call,
 * and the payload outlives it.
 */
using System.Runtime.CompilerServices;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// Scans a binary-format payload into an <see cref="NrbfPayload"/> in one pass, with no recursion:
/// nested records are read through a stack of open records. Each value is checked against the
/// record types its member or array allows, ids are unique, libraries and class metadata are
/// declared before use, type names parse without naming a library, member names are unique, and
/// every length is checked against the bytes that are there. No type is ever loaded.
/// Jagged, multi-dimensional, character and decimal arrays are refused: no save holds one.
/// </summary>
internal sealed partial class NrbfScanner : IDisposable
{
    /// <summary>
    /// Bit n of a mask allows record type n, as RecordType tests it. BinaryLibrary is included
    /// because a library may be declared just before the class that needs it; Value consumes it and
    /// reads on.
    /// </summary>
    private const uint Classes = (1u << (int)RecordKind.ClassWithId) | (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.MemberReference) | (1u << (int)RecordKind.BinaryLibrary);
    /// <summary>
    /// Runs of nulls are added only to array masks: a class member has a single slot, which a run
    /// of several could not fill.
    /// </summary>
    private const uint Nulls = (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.ObjectNullMultiple256) | (1u << (int)RecordKind.ObjectNullMultiple);
    private const uint Strings = (1u << (int)RecordKind.BinaryObjectString) | (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.MemberReference);
    private const uint AnyObject = (1u << (int)RecordKind.MemberPrimitiveTyped) | (1u << (int)RecordKind.ArraySingleObject) | (1u << (int)RecordKind.ArraySinglePrimitive)
        | (1u << (int)RecordKind.ArraySingleString) | (1u << (int)RecordKind.BinaryArray) | (1u << (int)RecordKind.ClassWithId) | (1u << (int)RecordKind.ClassWithMembersAndTypes)
        | (1u << (int)RecordKind.SystemClassWithMembersAndTypes) | (1u << (int)RecordKind.BinaryObjectString) | (1u << (int)RecordKind.MemberReference) | (1u << (int)RecordKind.ObjectNull);
    private const uint TopLevel = AnyObject | (1u << (int)RecordKind.BinaryLibrary) | (1u << (int)RecordKind.MessageEnd);

    private readonly PayloadReader reader;
    private readonly NrbfPayload payload;
    private readonly KnownLayouts known;
    /// <summary>
    /// The stack of records being read, the innermost last.
    /// </summary>
    private readonly RentedList<Frame> open = new(16);
    /// <summary>
    /// Elements of all open arrays, stacked in the same order as the arrays. They wait here because
    /// nested records take slots of their own meanwhile, which would split an array's elements in
    /// payload.Slots.
    /// </summary>
    private readonly RentedList<ValueSlot> pending = new(64);
    // Whether the last value opened a record, staged on top of the open ones.
    private bool opened;

    private NrbfScanner(byte[] bytes, int length, KnownLayouts known)
    {
        reader = new PayloadReader(bytes, length);
        payload = new NrbfPayload(reader);
        this.known = known;
    }

    /// <summary>Scans <paramref name="length"/> bytes; the caller disposes the payload.</summary>
    public static NrbfPayload Scan(byte[] bytes, int length, KnownLayouts known)
    {
        using var scanner = new NrbfScanner(bytes, length, known);
        try
        {
            scanner.ScanAll();
            return scanner.payload;
        }
        catch
        {
            // Ownership passes to the caller only on success; after a fault nobody else holds the
            // payload, so its rented tables are given back here.
            scanner.payload.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        open.Dispose();
        pending.Dispose();
    }


    private void ScanAll()
    {
        if (reader.Byte() != (byte)RecordKind.SerializedStreamHeader) throw PayloadReader.Fault("it does not start with a stream header");
        int rootId = reader.Id();
        // The header's second id is only read past; the root id is the one used.
        reader.Int32();
        int major = reader.Int32(), minor = reader.Int32();
        if (major != 1 || minor != 0) throw PayloadReader.Fault($"format version {major}.{minor}");
        while (true)
        {
            var kind = RecordType(TopLevel);
            if (kind == RecordKind.MessageEnd) break;
            if (kind == RecordKind.BinaryLibrary) Library();
            else
            {
                // The slot is dropped, as nothing holds a top-level record; it is found through
                // its id.
                Body(kind);
                if (OpenedOne()) ReadOpen();
            }
        }
        // Looked up last, because the header names the root before any record has been read.
        payload.Root = payload.Ids.Find(rootId);
        if (payload.Root < 0) throw PayloadReader.Fault($"the root object {rootId} is not in the file");
    }

    // Reads the values of the open records, the innermost first, until all have closed.
    private void ReadOpen()
    {
        while (open.Count > 0)
        {
            // Fetched again each round, since a nested record makes another frame the innermost.
            // Progress is written through the reference, so the outer record resumes where it
            // stopped.
            ref var frame = ref open[open.Count - 1];
            bool nested = false;
            // Arrays are staged with layout -1, so this tells a class from an array.
            if (frame.Layout >= 0)
            {
                var layout = payload.Layouts[frame.Layout];
                var kinds = layout.Kinds;
                while (frame.Next < kinds.Length)
                {
                    // Advanced before the value is read, so that after a nested record closes the
                    // loop goes on with the following member.
                    int member = frame.Next++;
                    if (layout.FixedBytes[member] > 0)
                    {
                        frame.Next = FixedRun(layout, member, frame.First);
                        continue;
                    }
                    if (kinds[member] == MemberKind.Primitive)
                    {
                        var primitive = layout.Primitives[member];
                        // The slot keeps the value's offset in the bytes, not the value itself.
                        int at = reader.Primitive(primitive);
                        payload.Slots[frame.First + member] = new ValueSlot(SlotKind.Primitive, primitive, at);
                        continue;
                    }
                    // The value may open a record, which takes slots and can move the table: set the slot after.
                    var value = Value(layout.Allowed[member]);
                    payload.Slots[frame.First + member] = value;
                    if (nested = OpenedOne()) break;
                }
                // The members already lie in their final slots, so closing a class only removes
                // its frame. A class without members comes straight here.
                if (!nested) open.RemoveLast();
            }
            else
            {
                uint allowed = frame.Allowed;
                while (frame.Remaining > 0)
                {
                    var element = Value(allowed);
                    // A run counts as all its nulls. For length 5, a string and a run of 4 leave 5
                    // - 1 - 4 = 0; a run of 5 would leave -1 and is refused.
                    frame.Remaining -= element.Kind == SlotKind.Nulls ? element.Value : 1;
                    if (frame.Remaining < 0) throw PayloadReader.Fault("a run of nulls is longer than its array");
                    // Must come before OpenedOne, which takes pending.Count as the start of a
                    // nested array; added later, this element would be counted as the nested
                    // array's.
                    pending.Add(element);
                    if (nested = OpenedOne()) break;
                }
                // An empty array skips the loop and closes at once with no entries.
                if (!nested) CloseArray();
            }
        }
    }

    // Primitive members of fixed size in a row: their bytes are checked once, and each gets its offset. Returns the member after them.
    private int FixedRun(ScannedLayout layout, int member, int first)
    {
        // With FixedBytes 12 for three Int32 members and the reader at 100, the slots get offsets
        // 100, 104 and 108, and the reader ends at 112.
        int at = reader.Position;
        int end = at + layout.FixedBytes[member];
        reader.Take(end - at);
        // Sliced at the record's first slot, so the member number is the index.
        var slots = payload.Slots.Items[first..];
        var primitives = layout.Primitives;
        for (; at < end; member++)
        {
            var primitive = primitives[member];
            slots[member] = new ValueSlot(SlotKind.Primitive, primitive, at);
            at += PayloadReader.SizeOf(primitive);
        }
        return member;
    }

    // Puts the record that the last value started, if any, on top of the open ones.
    private bool OpenedOne()
    {
        if (!opened) return false;
        opened = false;
        // If the surrounding array has 3 entries pending, the last being this record, the new
        // frame starts at 3 and leaves those entries alone.
        open.Staged.PendingStart = pending.Count;
        open.Commit();
        return true;
    }

    private void CloseArray()
    {
        ref var frame = ref open[open.Count - 1];
        ref var record = ref payload.Record(frame.Record);
        // Counts entries, not elements: a string and a run of 4 nulls give Count 2, while Length
        // stays 5. Readers of the array must expand the runs.
        record.Count = pending.Count - frame.PendingStart;
        record.First = pending.MoveTo(payload.Slots, frame.PendingStart);
        open.RemoveLast();
    }

    private ValueSlot Value(uint allowed)
    {
        // Passes over any library records ahead of the value. Masks without BinaryLibrary, such as
        // Strings, refuse them in RecordType.
        while (true)
        {
            var kind = RecordType(allowed);
            // Strings are the most frequent values of all; they skip the dispatch.
            if (kind == RecordKind.BinaryObjectString) return StringRecord();
            if (kind != RecordKind.BinaryLibrary) return Body(kind);
            Library();
        }
    }

    /// <summary>
    /// Stores only where the text's bytes lie and whether they are ASCII; NrbfPayload.Text makes
    /// the string on request.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private ValueSlot StringRecord()
    {
        int id = reader.Id();
        int start = reader.StringBytes(out int byteCount, out bool ascii);
        return Add(ScannedKind.String, id, first: start, count: byteCount, ascii: ascii);
    }

    private RecordKind RecordType(uint allowed)
    {
        byte kind = reader.Byte();
        // The range test has to come first: a shift of a uint uses only the low five bits of its
        // count, so type 33 would otherwise be tested as type 1.
        if (kind > (byte)RecordKind.ArraySingleString || (allowed & (1u << kind)) == 0)
            throw PayloadReader.Fault($"record type {kind} where it cannot be");
        return (RecordKind)kind;
    }

    /// <summary>
    /// Expects the type byte to have been read already. Classes and non-primitive arrays are only
    /// staged here; their contents are read by ReadOpen, which keeps nesting off the call stack.
    /// </summary>
    private ValueSlot Body(RecordKind kind)
    {
        switch (kind)
        {
            case RecordKind.ClassWithId:
            {
                int id = reader.Id();
                // The second id names an earlier class record whose layout is shared. Records are
                // added when they open, so an object may borrow the layout of one that still
                // encloses it.
                int metadata = payload.Ids.Find(reader.Id());
                if (metadata < 0 || payload.Record(metadata).Kind != ScannedKind.Class)
                    throw PayloadReader.Fault("a class record refers to metadata that is not a class before it");
                return OpenClass(id, payload.Record(metadata).Layout);
            }
            case RecordKind.ClassWithMembersAndTypes or RecordKind.SystemClassWithMembersAndTypes:
            {
                int id = reader.Id();
                return OpenClass(id, Layout(kind == RecordKind.SystemClassWithMembersAndTypes));
            }
            case RecordKind.BinaryObjectString: return StringRecord();
            case RecordKind.MemberPrimitiveTyped:
            {
                var primitive = reader.PrimitiveType();
                return new ValueSlot(SlotKind.Primitive, primitive, reader.Primitive(primitive));
            }
            // Holds the id as written, without looking it up, so it may point to a record further
            // on.
            case RecordKind.MemberReference: return new ValueSlot(SlotKind.Reference, 0, reader.Id());
            // A default slot stands for null.
            case RecordKind.ObjectNull: return default;
            case RecordKind.ObjectNullMultiple256: return NullRun(reader.Byte());
            case RecordKind.ObjectNullMultiple: return NullRun(reader.Int32());
            case RecordKind.ArraySinglePrimitive:
            {
                int id = reader.Id(), length = reader.ArrayLength();
                return PrimitiveArray(id, length, reader.PrimitiveType());
            }
            // Arguments are evaluated left to right, which matches the file's order of id, then
            // length; swapping them would misread both.
            case RecordKind.ArraySingleObject: return OpenArray(ScannedKind.ObjectArray, reader.Id(), reader.ArrayLength(), AnyObject | Nulls);
            case RecordKind.ArraySingleString: return OpenArray(ScannedKind.StringArray, reader.Id(), reader.ArrayLength(), Strings | Nulls);
            case RecordKind.BinaryArray: return BinaryArray();
            default: throw PayloadReader.Fault($"record type {kind} where a value belongs");
        }
    }

    /// <summary>
    /// A count of zero or less would not bring the array nearer its end, and a negative one would
    /// raise the number of elements remaining.
    /// </summary>
    private static ValueSlot NullRun(int count) =>
        count > 0 ? new ValueSlot(SlotKind.Nulls, 0, count) : throw PayloadReader.Fault("a run of nulls is empty");

    private ValueSlot BinaryArray()
    {
        int id = reader.Id();
        byte shape = reader.Byte();
        int rank = reader.Int32();
        if (shape != 0 || rank != 1) throw PayloadReader.Fault("only single-dimension arrays are read");
        int length = reader.ArrayLength();
        var kind = MemberKindAt();
        switch (kind)
        {
            case MemberKind.Primitive: return PrimitiveArray(id, length, reader.PrimitiveType());
            case MemberKind.String: return OpenArray(ScannedKind.StringArray, id, length, Strings | Nulls);
            case MemberKind.Object: return OpenArray(ScannedKind.ObjectArray, id, length, AnyObject | Nulls);
            case MemberKind.SystemClass or MemberKind.Class:
                // Also reads the element's type name and library id, so it must run before the
                // first element is read.
                if (ElementIsArray(kind)) throw PayloadReader.Fault("only single-dimension arrays are read");
                return OpenArray(ScannedKind.RecordArray, id, length, Allowed(kind) | Nulls);
            default: throw PayloadReader.Fault("only single-dimension arrays are read");
        }
    }

    private ValueSlot PrimitiveArray(int id, int length, PrimitiveKind element)
    {
        int size = element switch
        {
            PrimitiveKind.Boolean or PrimitiveKind.Byte or PrimitiveKind.SByte => 1,
            PrimitiveKind.Int16 or PrimitiveKind.UInt16 => 2,
            PrimitiveKind.Int32 or PrimitiveKind.UInt32 or PrimitiveKind.Single => 4,
            PrimitiveKind.Char or PrimitiveKind.Decimal => throw PayloadReader.Fault("arrays of characters or decimals are not read"),
            _ => 8,
        };
        // Multiplied as long: 536,870,912 elements of 8 bytes would wrap to 0 as an int and pass.
        // After this check the int product below fits.
        if ((long)length * size > reader.Length - reader.Position) throw PayloadReader.Fault("an array is longer than the file");
        int start = reader.Position;
        reader.Take(length * size);
        // The elements stay in the bytes from First onwards, so no frame is staged and Count stays
        // 0.
        return Add(ScannedKind.PrimitiveArray, id, first: start, length: length, element: element);
    }

    // A class record's values go straight to their slots, taken when it opens.
    private ValueSlot OpenClass(int id, int layout)
    {
        int members = payload.Layouts[layout].Kinds.Length;
        // Every value takes a byte at least, so a file has no more values than bytes.
        if (members > reader.Length - payload.Slots.Count) throw PayloadReader.Fault("a class record has more members than the file has bytes");
        // One contiguous block, so member m is at first + m whatever slots nested records take
        // later.
        int first = payload.Slots.Reserve(members);
        var slot = Add(ScannedKind.Class, id, first, members, layout: layout);
        Stage(slot.Value, layout, first, 0, 0);
        return slot;
    }

    private ValueSlot OpenArray(ScannedKind kind, int id, int length, uint allowed)
    {
        // First and Count stay 0 until CloseArray knows them.
        var slot = Add(kind, id, length: length);
        Stage(slot.Value, -1, 0, length, allowed);
        return slot;
    }

    // Set in place, field by field: the record is not built and copied.
    private ValueSlot Add(ScannedKind kind, int id, int first = 0, int count = 0, int length = 0, int layout = 0, PrimitiveKind element = 0, bool ascii = false)
    {
        ref var record = ref payload.Records.AddInPlace(out int index);
        record.Kind = kind;
        record.Element = element;
        record.IsAscii = ascii;
        record.Id = id;
        record.Layout = layout;
        record.First = first;
        record.Count = count;
        record.Length = length;
        // Registered before the contents are read, so records nested inside can already find this
        // one.
        payload.Ids.Add(id, index);
        return new ValueSlot(SlotKind.Record, 0, index);
    }

    /// <summary>
    /// Fills the frame above the top of the stack without making it current. The caller must first
    /// store the slot for this value in the outer record; OpenedOne then sets PendingStart and
    /// commits.
    /// </summary>
    private void Stage(int record, int layout, int first, int remaining, uint allowed)
    {
        ref var frame = ref open.Staged;
        frame.Record = record;
        frame.Layout = layout;
        frame.Next = 0;
        frame.First = first;
        frame.Remaining = remaining;
        frame.Allowed = allowed;
        opened = true;
    }

    /// <summary>
    /// Primitive gets 0 because such members have no record type byte and are read without Value.
    /// The last arm serves primitive arrays. A SystemClass member that holds an array, such as
    /// DateTime[], can only carry it as a reference, since no array record is in its mask.
    /// </summary>
    public static uint Allowed(MemberKind kind) => kind switch
    {
        MemberKind.String => Strings,
        MemberKind.Object => AnyObject,
        MemberKind.SystemClass => Classes | (1u << (int)RecordKind.SystemClassWithMembersAndTypes) | (1u << (int)RecordKind.BinaryObjectString) | (1u << (int)RecordKind.MemberPrimitiveTyped),
        MemberKind.Class => Classes | (1u << (int)RecordKind.ClassWithMembersAndTypes),
        MemberKind.Primitive => 0,
        MemberKind.ObjectArray => (1u << (int)RecordKind.ArraySingleObject) | (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.MemberReference),
        MemberKind.StringArray => (1u << (int)RecordKind.ArraySingleString) | (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.MemberReference),
        _ => (1u << (int)RecordKind.ArraySinglePrimitive) | (1u << (int)RecordKind.ObjectNull) | (1u << (int)RecordKind.MemberReference),
    };

    /// <summary>An open record: a class with members still to read, or an array with elements still to read.</summary>
    private struct Frame
    {
        public int Record;
        /// <summary>
        /// Index into payload.Layouts, or -1 for an array.
        /// </summary>
        public int Layout;
        /// <summary>
        /// The next member to read; arrays count with Remaining instead.
        /// </summary>
        public int Next;
        /// <summary>A class record's first value slot.</summary>
        public int First;
        /// <summary>
        /// Elements an array still lacks, each null of a run counted; 0 for a class.
        /// </summary>
        public long Remaining;
        public uint Allowed;
        /// <summary>
        /// Where this array's entries begin in pending; those below belong to the arrays around it.
        /// </summary>
        public int PendingStart;
    }
}
