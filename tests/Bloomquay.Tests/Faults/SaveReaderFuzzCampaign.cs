using System.Formats.Nrbf;
using Bloomquay.Persistence;
using Bloomquay.Tests.Persistence;
using Xunit.Abstractions;

namespace Bloomquay.Tests.Faults;

/// <summary>
/// Mutated saves read by the game's reader and by .NET's own NRBF decoder: the game never accepts
/// a file the decoder finds unreadable, and nothing but <see cref="SaveFormatException"/> leaves it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SaveReaderFuzzCampaign(ITestOutputHelper output)
{
    [Fact]
    public void The_game_reads_no_more_than_the_decoder_and_refuses_the_rest_with_its_one_exception()
    {
        var saves = new[] { SaveSamples.Bytes(SaveSamples.Played()), SaveSamples.Bytes(Bloomquay.State.Constants.CreateDefault()) };
        var random = new Random(4242);
        var failures = new List<string>();
        int tries = Campaign.Tries(3000), accepted = 0, refusedByBoth = 0, refusedByTheGameOnly = 0;
        for (int i = 0; i < tries; i++)
        {
            var mutated = SaveMutation.Mutate(saves[i % saves.Length], random);
            var decoded = DecoderReads(mutated);
            switch (GameReads(mutated, out var escaped))
            {
                case true when !decoded:
                    failures.Add($"try {i}: the game read a file the decoder refuses ({Convert.ToBase64String(mutated)})");
                    break;
                case true: accepted++; break;
                case false when decoded: refusedByTheGameOnly++; break;
                case false: refusedByBoth++; break;
                case null: failures.Add($"try {i}: {escaped} escaped the reader ({Convert.ToBase64String(mutated)})"); break;
            }
        }
        Campaign.Report(output, "save reader fuzz", tries, failures,
            $"{accepted} read by both, {refusedByTheGameOnly} refused by the game only, {refusedByBoth} refused by both");
    }

    // True: read; false: refused with the one exception; null: something else escaped.
    private static bool? GameReads(byte[] bytes, out string? escaped)
    {
        escaped = null;
        try
        {
            SaveSamples.Read(bytes);
            return true;
        }
        catch (SaveFormatException)
        {
            return false;
        }
        catch (Exception e)
        {
            escaped = $"{e.GetType().Name}: {e.Message}";
            return null;
        }
    }

    private static bool DecoderReads(byte[] bytes)
    {
        try
        {
            using var stream = new MemoryStream(bytes);
            NrbfDecoder.Decode(stream);
            return true;
        }
        catch (Exception)
        {
            // The decoder is the yardstick here: any failure of it means "unreadable".
            return false;
        }
    }
}
