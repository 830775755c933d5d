using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Tests.Persistence;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// Save codes made hostile at random, imported into a data directory with a good save: records
/// that cannot be true, mutated saves under a checksum that matches, cut and altered codes and
/// plain noise. A refused code changes nothing; an accepted one loads at the next start as it is,
/// never set aside as damage, so no import can cost the player the game.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostileCodeCampaign(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("bloomquay-codes-campaign-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void No_code_however_made_is_accepted_that_the_next_start_would_refuse()
    {
        var random = new Random(2727);
        var good = SaveSamples.Bytes(SaveSamples.Played());
        var failures = new List<string>();
        int tries = Campaign.Tries(1500), accepted = 0;
        var clock = new SimulatedClock(SaveFixture.Start);
        for (int i = 0; i < tries; i++)
        {
            var data = new DataDirectory(Path.Combine(folder.FullName, "try" + i));
            Directory.CreateDirectory(data.UserData);
            var savePath = Path.Combine(data.UserData, SaveFiles.FileName);
            File.WriteAllBytes(savePath, good);
            var code = Hostile(random, good);
            try
            {
                new SaveStore(data, new LocalFileStorage(), clock).Transfer.Import(code);
                accepted++;
                var next = new SaveFiles(data.UserData, new LocalFileStorage(), clock).Read(out var notice);
                if (next is null || notice is not null || Directory.GetFiles(data.UserData, "*.corrupt-*").Length > 0)
                    failures.Add($"try {i}: an accepted code does not load at the next start ({notice}): {Shown(code)}");
            }
            catch (SaveCodeException)
            {
                if (!File.ReadAllBytes(savePath).AsSpan().SequenceEqual(good) || File.Exists(savePath + ".bak"))
                    failures.Add($"try {i}: a refused code changed the save: {Shown(code)}");
            }
            catch (Exception e)
            {
                failures.Add($"try {i}: {e.GetType().Name} escaped the import: {e.Message}: {Shown(code)}");
            }
            Directory.Delete(data.Path, recursive: true);
        }
        Campaign.Report(output, "hostile codes", tries, failures, $"{accepted} accepted, {tries - accepted} refused");
    }

    private static readonly string[] Faults = ((IEnumerable<object[]>)RecordCheckTests.Faults).Select(row => (string)row[0]).ToArray();

    private static string Hostile(Random random, byte[] good)
    {
        switch (random.Next(5))
        {
            case 0:
                return SaveCode.Encode(RecordCheckTests.Damaged(Faults[random.Next(Faults.Length)]));
            case 1:
                // A mutated save under a checksum that matches: only the reader and the checks stand in the way.
                return SaveCode.Encode(SaveMutation.Mutate(good, random));
            case 2:
                var code = SaveCode.Encode(good).ToCharArray();
                for (int change = random.Next(1, 4); change > 0; change--) code[random.Next(code.Length)] = (char)random.Next(32, 127);
                return new string(code);
            case 3:
                var whole = SaveCode.Encode(good);
                return whole[..random.Next(whole.Length)];
            default:
                var noise = new byte[random.Next(0, 4096)];
                random.NextBytes(noise);
                return SaveCode.Prefix + Convert.ToBase64String(noise) + (random.Next(2) == 0 ? "" : "." + new string('0', 16));
        }
    }

    private static string Shown(string code) => code.Length <= 80 ? code : code[..80] + "...";
}
