/*
 * Drives the spreadsheet route for remote parameters through a RemoteGame. ParseCSV first sorts
 * lines of name, type and value into one map per type in the record's GameSettings, and LoadParams
 * then applies what is stored to Constants and the plants. Tests of the first step look at the
 * maps, and tests of the second look at the live values. IsSheetRemoteConfig is set between the
 * two steps to choose the typed path.
 */
using Bloomquay.Persistence.Remote;
using Bloomquay.State;

namespace Bloomquay.Tests.Persistence.Remote;

[Collection(GameCollection.Name)]
public sealed class SpreadsheetTests : IDisposable
{
    private const string Header = "name,type,value\n";

    private readonly RemoteGame game = new();

    public void Dispose() => game.Dispose();

    private GameSettings Settings => game.Record.GameSettings;

    [Fact]
    public void Each_line_goes_to_the_map_of_its_type_and_other_lines_are_ignored()
    {
        // The lines mix both line endings, padding around a name, an upper-case FALSE, types that
        // no map takes and an empty line, none of which may stop the parsing.
        game.Remote.ParseCSV(Header +
            "X2TimerName,string,Double\r\n" +
            "  BoostersTimeout,int,120  \n" +
            "OfflineBasePercentage,double,0.25\n" +
            "RainBase,float,1.5\n" +
            "InterstitialEnabled,bool,FALSE\n" +
            "FloorsRequiredLevels,intArr,0;1;2\n" +
            "FloorsUnlockCosts,doubleArr,0;0;10\n" +
            "0,flower,2,30,1.1\n" +
            "Comment,-,anything\n" +
            "Heading,type,value\n" +
            "\n");

        Assert.Equal("Double", Settings.RemoteStringParams!["X2TimerName"]);
        Assert.Equal(120, Settings.RemoteIntegerParams!["BoostersTimeout"]);
        Assert.Equal(0.25, Settings.RemoteDoubleParams!["OfflineBasePercentage"]);
        Assert.Equal(1.5f, Settings.RemoteFloatParams!["RainBase"]);
        Assert.False(Settings.RemoteBoolParams!["InterstitialEnabled"]);
        Assert.Equal("0;1;2", Settings.RemoteIntegerArrayParams!["FloorsRequiredLevels"]);
        Assert.Equal("0;0;10", Settings.RemoteDoubleArrayParams!["FloorsUnlockCosts"]);
        // A flower line has its position as the name, and its three numbers are joined with
        // semicolons into one string.
        Assert.Equal("2;30;1.1", Settings.RemoteFlowersParams!["0"]);
        // Double and float lines also write an error-level entry, with name and value run
        // together, so a clean parse does not leave the log empty.
        Assert.Equal(["double OfflineBasePercentage0.25", "float RainBase1.5"], game.Log.Errors);
    }

    /// <summary>
    /// The second line is the bad one in each row: a repeated name, a missing value, text that is
    /// no integer, and a flower with two numbers where three are needed.
    /// </summary>
    [Theory]
    [InlineData("A,int,1\nA,int,2\nB,int,3\n")]
    [InlineData("A,int,1\nB,int\nC,int,3\n")]
    [InlineData("A,int,1\nB,int,many\nC,int,3\n")]
    [InlineData("A,int,1\n4,flower,1,2\nC,int,3\n")]
    public void A_repeated_or_incomplete_line_ends_the_parsing_and_keeps_what_came_before(string lines)
    {
        Assert.Throws<FormatException>(() => game.Remote.ParseCSV(Header + lines));

        // In the repeated-name row this also shows that the first value wins: A stays 1, not 2.
        Assert.Equal(1, Settings.RemoteIntegerParams!["A"]);
        // C stands after the bad line, so its absence proves that parsing stopped there.
        Assert.False(Settings.RemoteIntegerParams.ContainsKey("C"));
    }

    [Fact]
    public void Typed_values_apply_by_name_and_a_value_of_the_wrong_type_is_logged_and_skipped()
    {
        game.Remote.ParseCSV(Header +
            "MaxPlantLevel,int,60\n" +
            "FertilizerBase,int,2\n" +
            "FloorsCount,double,4.5\n" +
            "DEBUG_BUILD,bool,true\n" +
            "NoSuchValue,int,1\n" +
            "FloorsRequiredLevels,intArr,0;1;2;3;4;5;6;7;8;9;10\n" +
            "7,flower,5,50,1.5\n");
        Settings.IsSheetRemoteConfig = true;
        game.Remote.LoadParams();

        // The int 2 is accepted for the float FertilizerBase, while the double 4.5 is refused for
        // FloorsCount, which keeps its 10.
        Assert.Equal((60, 2f, 10, true), (Constants.MaxPlantLevel, Constants.FertilizerBase, Constants.FloorsCount, Constants.DEBUG_BUILD));
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10], Constants.FloorsRequiredLevels);
        var lavender = game.Record.Plants[7][0];
        Assert.Equal((5.0, 50.0, 1.5), (lavender.BaseRev, lavender.RatePrice, lavender.RateB));
        Assert.Contains("spreadsheet: FloorsCount - 4.5", game.Log.Errors);
    }

    [Fact]
    public void Typed_path_still_applies_the_shipped_files_kept_in_the_string_map()
    {
        game.Remote.ParseCSV(Header + "X2Time,int,60\n");
        Settings.IsSheetRemoteConfig = true;
        // This fills the string map with the shipped files, while X2Time sits in the integer map;
        // LoadParams has to read both.
        game.Remote.ApplyLocalParams();
        game.Remote.LoadParams();

        Assert.Equal(750, Constants.GetRequiredExp(0));
        Assert.Equal(60, Constants.X2Time);
    }

    [Fact]
    public void Clearing_forgets_every_stored_parameter_and_reloads()
    {
        game.Remote.ParseCSV(Header + "A,int,1\n");
        Settings.IsSheetRemoteConfig = true;

        game.Remote.ClearParams();

        Assert.False(Settings.IsSheetRemoteConfig);
        Assert.Empty(Settings.RemoteIntegerParams!);
        Assert.Empty(Settings.RemoteStringParams!);
        // The count comes from the reload callback that RemoteGame passes to RemoteConfig.
        Assert.Equal(1, game.Reloads);
    }
}
