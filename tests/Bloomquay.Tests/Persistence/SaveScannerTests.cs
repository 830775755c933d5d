/*
 * Tests the steps beneath SaveFormat.Read: NrbfScanner turns bytes into a payload, and SaveReader
 * builds the GameData from it. NrbfWriter produces files that no real game would save, such as
 * long chains of nested records, by writing a header, a root class, the nested records and an end.
 * Other tests read the same bytes in two ways, with and without known layouts or on one thread and
 * on many, and expect equal records.
 */
using Bloomquay.Persistence;
using Bloomquay.Persistence.Format;
using Bloomquay.State;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Persistence;

/// <summary>The scanner under the game's reader: its quick path, nesting without recursion, no type loaded.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveScannerTests
{
    /// <summary>
    /// Declares Oxygen as an object where the reader expects a Double, which lets a test hang a
    /// whole record in its place.
    /// </summary>
    private static readonly ClassLayout WithObjectOxygen = new("Bloomquay.State.GameData", false, MemberLayout.Object("<Oxygen>k__BackingField"));
    /// <summary>
    /// Its only member is an object, so each record of this class can hold the next one.
    /// </summary>
    private static readonly ClassLayout Nest = new("Bloomquay.State.Nest", false, MemberLayout.Object("inner"));

    [Fact]
    public void Layouts_known_by_their_bytes_read_as_the_long_way_reads_them()
    {
        var bytes = SaveSamples.Bytes(SaveSamples.Played());

        var quick = Read(bytes, SaveLayouts.Known);
        // With no layouts known, the scanner cannot take its quick path and has to work through
        // each class description in the bytes.
        var longWay = Read(bytes, new KnownLayouts([], []));

        MirrorMapping.AssertSame(MirrorMapping.ToMirror<Mirror.GameData>(quick), longWay);
    }

    [Fact]
    public void Records_nested_a_million_deep_are_scanned_without_recursion_and_refused()
    {
        using var stream = new MemoryStream();
        using (var output = new NrbfWriter(stream))
        {
            output.Header("Bloomquay");
            output.Class(NrbfWriter.RootId, WithObjectOxygen);
            // Each record becomes the inner member of the one before, and the null below fills the
            // innermost. A scanner calling itself once per level would overflow the stack, which
            // .NET cannot catch, so the whole test run would die.
            for (int depth = 0; depth < 1_000_000; depth++) output.Class(output.NextId(), Nest);
            output.Null();
            output.End();
        }

        var error = Assert.Throws<SaveFormatException>(() => SaveSamples.Read(stream.ToArray()));

        Assert.Contains("member <Oxygen>k__BackingField is a class record of Nest, expected Double", error.Message);
    }

    [Fact]
    public void Records_under_another_library_name_read_by_type_name_and_load_no_library()
    {
        var bytes = SaveSamples.Bytes(Constants.CreateDefault());
        var library = System.Text.Encoding.UTF8.GetBytes(typeof(GameData).Assembly.FullName!);
        var stranger = System.Text.Encoding.UTF8.GetBytes(typeof(GameData).Assembly.FullName!.Replace("Bloomquay", "Strangely"));
        // Both names have nine letters, so the new one fits over the old and the lengths stored in
        // the file stay right. The loop ends because the replacement no longer contains the text
        // searched for.
        for (int at = bytes.AsSpan().IndexOf(library); at >= 0; at = bytes.AsSpan().IndexOf(library))
            stranger.CopyTo(bytes, at);

        var loaded = SaveSamples.Read(bytes);

        Assert.Equal(27, loaded.Plants.Count);
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), assembly => assembly.GetName().Name == "Strangely");
    }

    [Fact]
    public void Class_records_that_claim_more_values_than_the_file_has_bytes_are_refused_before_their_values_are_held()
    {
        // Each record of this class opens the next through its first member and claims 20,000 values.
        var wide = new ClassLayout("Bloomquay.State.Wide", false,
            [MemberLayout.Object("inner"), .. Enumerable.Range(1, 20_000).Select(i => MemberLayout.Of("m" + i, PrimitiveKind.Int32))]);
        using var stream = new MemoryStream();
        using (var output = new NrbfWriter(stream))
        {
            output.Header("Bloomquay");
            output.Class(NrbfWriter.RootId, WithObjectOxygen);
            // Only the first member of each record is ever supplied, by the next record. The
            // remaining 20,000 are claimed but never written, and the file ends with the records
            // still open.
            for (int depth = 0; depth < 100_000; depth++) output.Class(output.NextId(), wide);
            output.End();
        }
        // Counts this thread alone, so the read has to run here. The copy made by ToArray below
        // falls within the 64 MB allowed too.
        long before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<SaveFormatException>(() => SaveSamples.Read(stream.ToArray()));

        Assert.Contains("more members than the file has bytes", error.Message);
        // Without the bound the open records would hold two billion values.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 64 * 1024 * 1024);
    }

    [Fact]
    public void Files_read_at_once_on_many_threads_read_as_each_reads_alone()
    {
        var played = SaveSamples.Played();
        // Four sources: a new game and a played one from the game's writer, then the played one
        // from the reference serializer in its present and its early form.
        byte[][] files = [SaveSamples.Bytes(Constants.CreateDefault()), SaveSamples.Bytes(played),
            ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.GameData>(played)),
            ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.Early.GameData>(played))];
        var alone = files.Select(file => MirrorMapping.ToMirror<Mirror.GameData>(SaveSamples.Read(file))).ToArray();

        var together = new GameData[64];
        // Neighbouring indexes read different files: 4 reads file 0 and 5 reads file 1, which
        // makes 16 reads of each. Every iteration fills its own slot, so the array needs no lock.
        Parallel.For(0, together.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => together[i] = SaveSamples.Read(files[i % files.Length]));

        for (int i = 0; i < together.Length; i++) MirrorMapping.AssertSame(alone[i % files.Length], together[i]);
    }

    /// <summary>
    /// Takes the steps itself in order to choose the layouts. The reader works on the payload, and
    /// the using declarations release them in reverse order, reader first.
    /// </summary>
    private static GameData Read(byte[] bytes, KnownLayouts known)
    {
        using var payload = NrbfScanner.Scan(bytes, bytes.Length, known);
        using var reader = new SaveReader(payload);
        return reader.ReadRoot(SaveLayouts.GameData);
    }
}
