/*
 * Covers record contents that could slip through decoding unnoticed. CraftedSaves supplies a list
 * holding a record of the wrong kind and two lists sharing one array, and both must be refused.
 * The other tests send remote settings maps through a write and a read and compare them with the
 * map that went in.
 */
using Bloomquay.Persistence;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence;

/// <summary>Faults of the record inside a save that decode without a word unless something looks.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveRecordFaultTests
{
    [Theory]
    [InlineData("stranger")]
    [InlineData("shared-array")]
    public void A_record_of_the_wrong_kind_in_a_list_or_two_lists_on_one_array_is_damage(string fault)
    {
        Assert.Throws<SaveFormatException>(() => SaveSamples.Read(CraftedSaves.With(fault)));
    }

    [Fact]
    public void A_true_flag_of_the_remote_bool_map_is_read_back_true()
    {
        var data = Constants.CreateDefault();
        // The true entry carries the test: a reader that lost the flags would give false, and a
        // map of false values alone would still look right.
        data.GameSettings.RemoteBoolParams = new() { ["InterstitialEnabled"] = true, ["DEBUG_BUILD"] = false };

        var loaded = SaveSamples.Read(SaveSamples.Bytes(data));

        Assert.Equal(data.GameSettings.RemoteBoolParams, loaded.GameSettings.RemoteBoolParams);
    }

    [Fact]
    public void Saved_double_array_parameters_are_read_back()
    {
        var data = Constants.CreateDefault();
        // The numbers are kept as one text with semicolons, so the comparison is of characters and
        // no parsing or rounding comes into it.
        data.GameSettings.RemoteDoubleArrayParams = new() { ["FloorsUnlockCosts"] = "0;0;100000.5" };

        var loaded = SaveSamples.Read(SaveSamples.Bytes(data));

        Assert.Equal(data.GameSettings.RemoteDoubleArrayParams, loaded.GameSettings.RemoteDoubleArrayParams);
    }
}
