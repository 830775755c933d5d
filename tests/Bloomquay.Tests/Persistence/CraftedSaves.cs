/*
 * Writes tiny binary saves through NrbfWriter, each with one chosen fault, for checking how a
 * reader of saves copes with them. With picks the fault by name, the layouts declare class names
 * and members, and the helpers write the values. Values carry no names, so they must follow their
 * layout's order exactly. Objects are linked by ids taken in advance: a reference is written first
 * and the object it names comes later.
 */
using Bloomquay.Persistence.Format;

namespace Bloomquay.Tests.Persistence;

/// <summary>Small hand-made files whose shapes are wrong in one way each.</summary>
internal static class CraftedSaves
{
    private static readonly ClassLayout WithTutorial = new("Bloomquay.State.GameData", false,
        MemberLayout.SystemClass("<Tutorial>k__BackingField", "System.Collections.Generic.List`1[[System.String, mscorlib]]"));

    /// <summary>
    /// The game's record holds Oxygen as a double; declaring it as text here makes a member of the
    /// wrong kind.
    /// </summary>
    private static readonly ClassLayout WithTextOxygen = new("Bloomquay.State.GameData", false,
        MemberLayout.String("<Oxygen>k__BackingField"));

    private static readonly ClassLayout WithBoosters = new("Bloomquay.State.GameData", false,
        MemberLayout.SystemClass("<Boosters>k__BackingField", "System.Collections.Generic.List`1[[Bloomquay.State.Booster, Bloomquay]]"));

    private static readonly ClassLayout WithTutorialAndPurchased = new("Bloomquay.State.GameData", false,
        MemberLayout.SystemClass("<Purchased>k__BackingField", "System.Collections.Generic.List`1[[System.String, mscorlib]]"),
        MemberLayout.SystemClass("<Tutorial>k__BackingField", "System.Collections.Generic.List`1[[System.String, mscorlib]]"));

    /// <summary>
    /// Every record of this layout needs three values after it, in this order: a reference to the
    /// array, the size, the version.
    /// </summary>
    private static readonly ClassLayout StringList = new("System.Collections.Generic.List`1[[System.String, mscorlib]]", true,
        MemberLayout.StringArray("_items"), MemberLayout.Of("_size", PrimitiveKind.Int32), MemberLayout.Of("_version", PrimitiveKind.Int32));

    private static readonly ClassLayout BoosterList = new("System.Collections.Generic.List`1[[Bloomquay.State.Booster, Bloomquay]]", true,
        MemberLayout.Class("_items", "Bloomquay.State.Booster[]"), MemberLayout.Of("_size", PrimitiveKind.Int32), MemberLayout.Of("_version", PrimitiveKind.Int32));

    private static readonly ClassLayout Booster = new("Bloomquay.State.Booster", false, MemberLayout.Of("<Level>k__BackingField", PrimitiveKind.Int32));

    /// <summary>
    /// Has no members, so no values follow a record of this class.
    /// </summary>
    private static readonly ClassLayout Quest = new("Bloomquay.State.Quest", false);

    /// <summary>
    /// Builds the file for one fault name; a name outside the switch gives a header and an end with
    /// no record between them.
    /// </summary>
    public static byte[] With(string fault)
    {
        using var stream = new MemoryStream();
        using (var output = new NrbfWriter(stream))
        {
            output.Header("Bloomquay");
            switch (fault)
            {
                // The list claims five elements over an array of one slot.
                case "count": TutorialList(output, size: 5, slots: 1); break;
                // The array claims 50,000,000 slots, far over the 4,000,000 that
                // DecoderRecordReader allows, while the list itself claims to be empty.
                case "huge": TutorialList(output, size: 0, slots: 50_000_000); break;
                // Both faults start from the same bytes; "length" is made afterwards by changing
                // the text's prefix.
                case "kind" or "length":
                    output.Class(NrbfWriter.RootId, WithTextOxygen);
                    output.String("plenty");
                    break;
                case "cycle": SharedBooster(output); break;
                case "stranger": QuestAmongBoosters(output); break;
                case "shared-array": ListsSharingOneArray(output); break;
                case "root": output.Class(NrbfWriter.RootId, Quest); break;
            }
            output.End();
        }
        // Taken only once the writer is disposed, so nothing it may still hold back is lost;
        // ToArray works even on a closed MemoryStream.
        var bytes = stream.ToArray();
        return fault == "length" ? WithNegativeLength(bytes, "plenty") : bytes;
    }

    // The string's one-byte length prefix becomes the five-byte encoding of -1.
    private static byte[] WithNegativeLength(byte[] bytes, string text)
    {
        // Steps back one byte from the first match to reach the length prefix. That holds for
        // texts under 128 bytes, whose prefix is a single byte: "plenty" has 6.
        int at = bytes.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(text)) - 1;
        // Each byte carries seven bits, lowest first: four times 0xFF gives 28 set bits and 0x0F
        // the last four, so all 32 are set, which is -1. The file grows by four bytes.
        return [.. bytes[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. bytes[(at + 1)..]];
    }

    private static void TutorialList(NrbfWriter output, int size, int slots)
    {
        int list = output.NextId(), items = output.NextId();
        output.Class(NrbfWriter.RootId, WithTutorial);
        output.Reference(list);
        output.Class(list, StringList);
        output.Reference(items);
        // The size, then the version, which simply gets the same number.
        output.Int32(size).Int32(size);
        output.ArraySingleString(items, slots);
        output.String("TutorialOpenNewLevel");
        // The text above fills the first slot and nulls the others, so slots must be at least 1.
        output.Nulls(slots - 1);
    }

    // Two slots of the booster list point at one booster record.
    private static void SharedBooster(NrbfWriter output)
    {
        int booster = output.NextId();
        // The same id goes in twice, yet the record is written once below, so the second slot is a
        // shared reference.
        BoosterSlots(output, booster, booster);
        output.Class(booster, Booster);
        output.Int32(3);
    }

    // The booster list's one slot holds a quest.
    private static void QuestAmongBoosters(NrbfWriter output)
    {
        int quest = output.NextId();
        // A reference holds just an id, so the array can be declared as boosters and still point
        // at a quest.
        BoosterSlots(output, quest);
        output.Class(quest, Quest);
    }

    // A record whose booster list's slots refer to these objects, written after it.
    private static void BoosterSlots(NrbfWriter output, params int[] slots)
    {
        // The ids in slots are already taken by the caller, who must write those objects after
        // this returns.
        int list = output.NextId(), items = output.NextId();
        output.Class(NrbfWriter.RootId, WithBoosters);
        output.Reference(list);
        output.Class(list, BoosterList);
        output.Reference(items);
        output.Int32(slots.Length).Int32(slots.Length);
        output.ClassArray(items, slots.Length, Booster);
        foreach (var slot in slots) output.Reference(slot);
    }

    // The purchases and the tutorial steps are two lists over one array of texts.
    private static void ListsSharingOneArray(NrbfWriter output)
    {
        int purchased = output.NextId(), tutorial = output.NextId(), items = output.NextId();
        output.Class(NrbfWriter.RootId, WithTutorialAndPurchased);
        output.Reference(purchased);
        output.Reference(tutorial);
        output.Class(purchased, StringList);
        output.Reference(items);
        output.Int32(1).Int32(1);
        output.Class(tutorial, StringList);
        output.Reference(items);
        output.Int32(1).Int32(1);
        // Written once, after both lists have referred to it; each list claims the one text it
        // holds.
        output.ArraySingleString(items, 1);
        output.String("flowers.ruby1");
    }
}
