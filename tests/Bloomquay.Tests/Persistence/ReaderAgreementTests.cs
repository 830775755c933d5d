/*
 * Runs the same bytes through SaveSamples.Read and DecoderOracle.Read and compares the results.
 * File produces a save by name, Damage changes a copy of it at random, and Outcome turns a read
 * into a record or a refusal so that the two sides can be compared. The oracle's record is
 * converted to a mirror type first, because AssertSame compares a mirror with a game record.
 */
using System.Buffers.Binary;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Tests.Persistence.Oracle;
using Mirror = Bloomquay.Tests.Persistence.Mirrors;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// The game's reader against the oracle (NrbfDecoder and a mapping of its own): on saves the game
/// writes, on files BinaryFormatter writes, and on damaged copies of both, they read the same
/// record or both refuse.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReaderAgreementTests
{
    /// <summary>
    /// Each name picks an arm in File, the last one through the default arm. A new kind of save
    /// needs an entry in both places.
    /// </summary>
    public static TheoryData<string> Files => new() { "new game", "played", "large", "mirror", "early", "build 4", "core library names" };

    [Theory]
    [MemberData(nameof(Files))]
    public void Both_readers_read_the_same_record(string file)
    {
        var bytes = File(file);

        var ours = SaveSamples.Read(bytes);

        MirrorMapping.AssertSame(MirrorMapping.ToMirror<Mirror.GameData>(DecoderOracle.Read(bytes)), ours);
    }

    /// <summary>
    /// The fixed seed makes Random give the same sequence in every run, so a failing round can be
    /// repeated by its number.
    /// </summary>
    [Theory]
    [InlineData("new game", 1)]
    [InlineData("played", 2)]
    [InlineData("mirror", 3)]
    [InlineData("early", 4)]
    public void On_damaged_files_both_readers_read_the_same_record_or_both_refuse(string file, int seed)
    {
        var original = File(file);
        var random = new Random(seed);
        var disagreements = new List<string>();
        for (int round = 0; round < 1500; round++)
        {
            var damaged = Damage(original, random);
            // Both readers get the same damaged array. Outcome turns only SaveFormatException into
            // a refusal, so any other exception from a reader ends the test at once.
            var ours = Outcome(() => SaveSamples.Read(damaged));
            var oracle = Outcome(() => DecoderOracle.Read(damaged));
            if (ours.Record is not null && oracle.Record is not null)
            {
                var mirror = MirrorMapping.ToMirror<Mirror.GameData>(oracle.Record);
                // A mismatch is noted instead of thrown, so that the remaining rounds still run
                // and the final message can give the total.
                try
                {
                    MirrorMapping.AssertSame(mirror, ours.Record);
                }
                catch (Exception e)
                {
                    disagreements.Add($"round {round}: different records: {e.Message}");
                }
            }
            else if ((ours.Record is null) != (oracle.Record is null))
            {
                // The damaged file goes into the message as Base64, so the case can be rebuilt
                // from the test output alone. Two refusals count as agreement even when their
                // reasons differ.
                disagreements.Add($"round {round}: ours {ours.Describe()}, oracle {oracle.Describe()}: {Convert.ToBase64String(damaged)}");
            }
        }
        Assert.True(disagreements.Count == 0, string.Join("\n", disagreements.Take(5)) + $"\n({disagreements.Count} in all)");
    }

    private static byte[] File(string file)
    {
        var played = SaveSamples.Played();
        return file switch
        {
            "new game" => SaveSamples.Bytes(Constants.CreateDefault()),
            "played" => SaveSamples.Bytes(played),
            "large" => SaveSamples.Bytes(WithCopies(played, 20)),
            "mirror" => ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.GameData>(played)),
            "early" => ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.Early.GameData>(played)),
            "build 4" => ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.Build4.GameData>(played)),
            _ => ReferenceSerializer.Serialize(MirrorMapping.ToMirror<Mirror.GameData>(played), new ReferenceFormatTests.CoreLibraryNames()),
        };
    }

    /// <summary>
    /// Fills each plant list up to the given number by copying its last element, so a list of 3
    /// gains 17 when copies is 20 and a longer one is left alone. Lists must not be empty, since
    /// list[^1] would throw. The argument itself is changed, which is why File builds a new record
    /// on every call.
    /// </summary>
    private static GameData WithCopies(GameData data, int copies)
    {
        foreach (var list in data.Plants.Values)
            for (int copy = list.Count; copy < copies; copy++) list.Add(Plant.CreateDublicate(list[^1]));
        return data;
    }

    // One to four edits: a byte changed, a length or id overwritten with an edge value, a run cut out or doubled.
    private static byte[] Damage(byte[] original, Random random)
    {
        int[] edges = [0, 1, -1, 2, 3, 255, 256, int.MaxValue, int.MinValue, 40_000_000];
        var bytes = original.ToList();
        for (int edit = random.Next(1, 5); edit > 0; edit--)
        {
            // Leaves room for the four-byte write below: with 100 bytes, at is at most 95 and the
            // write ends at index 98.
            int at = random.Next(bytes.Count - 4);
            switch (random.Next(4))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1:
                    var edge = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(edge, edges[random.Next(edges.Length)]);
                    for (int i = 0; i < 4; i++) bytes[at + i] = edge[i];
                    break;
                // Removes 1 to 31 bytes but stops before the last one, so the list never becomes
                // empty through a cut.
                case 2: bytes.RemoveRange(at, Math.Min(random.Next(1, 32), bytes.Count - at - 1)); break;
                // GetRange returns a copy, so inserting it into the list it came from is well
                // defined and repeats the run in place.
                default: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(random.Next(1, 32), bytes.Count - at))); break;
            }
        }
        return [.. bytes];
    }

    private static Result Outcome(Func<GameData> read)
    {
        try
        {
            return new Result(read(), null);
        }
        catch (SaveFormatException e)
        {
            return new Result(null, e.Message);
        }
    }

    /// <summary>
    /// Exactly one of the two is set: Record after a successful read, Refusal with the exception's
    /// message otherwise.
    /// </summary>
    private sealed record Result(GameData? Record, string? Refusal)
    {
        public string Describe() => Record is null ? "refused (" + Refusal + ")" : "read it";
    }
}
