/*
 * Checks how the data directory is chosen: an explicit option wins, then BLOOMQUAY_DATA_DIR, then
 * a Bloomquay folder under XDG_DATA_HOME, then the default under HOME, with an empty variable
 * counting as unset.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Platform;

public sealed class DataDirectoryTests
{
    [Theory]
    [InlineData("/opt/explicit", "/env/dir", "/xdg", "/opt/explicit")]
    [InlineData(null, "/env/dir", "/xdg", "/env/dir")]
    [InlineData(null, "", "/xdg", "/xdg/Bloomquay")]
    [InlineData(null, null, null, "/home/player/.local/share/Bloomquay")]
    public void Resolves_the_option_then_the_variable_then_the_data_home(string? option, string? variable, string? dataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["BLOOMQUAY_DATA_DIR"] = variable, ["XDG_DATA_HOME"] = dataHome, ["HOME"] = "/home/player",
        };

        // The lookup goes in as a delegate, so no case has to change the environment of the test
        // process.
        var directory = DataDirectory.Resolve(option, name => environment.GetValueOrDefault(name));

        Assert.Equal(expected, directory.Path);
        Assert.Equal(Path.Combine(expected, "userData"), directory.UserData);
        Assert.Equal(Path.Combine(expected, "notifications.json"), directory.NotificationsFile);
    }
}
