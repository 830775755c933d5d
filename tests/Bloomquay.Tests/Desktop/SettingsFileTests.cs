/*
 * Checks how the JSON of a settings file becomes settings, or else a SettingsFileException that
 * says what is wrong. Some tests hand text to SettingsFile.Parse along with a file name for its
 * messages; the others go through SettingsFile.Load with a path. Parsing is lenient about form,
 * such as comments and trailing commas, but strict about unknown names, ranges and nulls.
 */
using Bloomquay.Desktop.Settings;

namespace Bloomquay.Tests.Desktop;

public sealed class SettingsFileTests
{
    [Fact]
    public void Reads_the_settings_and_keeps_defaults_for_what_is_left_out()
    {
        // The text also relies on two more freedoms: "adFillRate" begins with a small letter and
        // still sets AdFillRate, and commas may follow the last entry of an object.
        var settings = SettingsFile.Parse("""
            {
              // comments are allowed
              "ServerBaseAddress": "https://configs.example.org",
              "adFillRate": 0.5,
              "DeveloperMode": true,
              "AdUnits": [ { "Placement": "double_offline", "AdUnitId": "unit-7" } ],
              "StoreProducts": [ { "Id": "flowers.ruby1", "Price": 0.99, "PriceText": "$0.99" } ],
            }
            """, "test.json");

        Assert.Equal("https://configs.example.org", settings.ServerBaseAddress);
        Assert.Equal(0.5, settings.AdFillRate);
        Assert.Equal("unit-7", Assert.Single(settings.AdUnits).AdUnitId);
        // The price is a decimal, so 0.99 is compared exactly, without the rounding of a double.
        Assert.Equal(0.99m, Assert.Single(settings.StoreProducts).Price);
        // AdLoadDelaySeconds is not in the text, so 1.5 is its default.
        Assert.Equal(1.5, settings.AdLoadDelaySeconds);
        Assert.True(settings.DeveloperMode);
    }

    /// <summary>
    /// A misspelt name is refused instead of being passed over, which would leave the default in
    /// force unnoticed. 1e308 is still a finite double, so only an upper limit can catch it, and
    /// each delay has its own: 300, 120 or 60 seconds. 1e400 is too large for a double and "NaN" is
    /// a text; for these the message need only name the file. Nulls are tried for a whole list, for
    /// an entry and for a field inside an entry, since each would otherwise surface later as a null
    /// reference.
    /// </summary>
    [Theory]
    [InlineData("""{ "ServerBaseAdress": "https://x.org" }""", "ServerBaseAdress")]
    [InlineData("""{ "AdFillRate": "most" }""", "line 1")]
    [InlineData("""{ "AdFillRate": 1.5 }""", "AdFillRate must be between 0 and 1")]
    [InlineData("""{ "AdCountdownSeconds": -5 }""", "AdCountdownSeconds must be")]
    [InlineData("""{ "GameStorePageAddress": "file:///etc/passwd" }""", "GameStorePageAddress must be an http or https address")]
    [InlineData("""{ "AdInitDelaySeconds": -1 }""", "AdInitDelaySeconds must be a number of seconds, 0 or more")]
    [InlineData("""{ "StoreInitDelaySeconds": -0.5 }""", "StoreInitDelaySeconds must be a number of seconds, 0 or more")]
    [InlineData("""{ "TimeServerWaitSeconds": -3 }""", "TimeServerWaitSeconds must be a number of seconds, 0 or more")]
    [InlineData("""{ "AdCountdownSeconds": 1e308 }""", "AdCountdownSeconds must be a number of seconds, 0 or more and at most 300")]
    [InlineData("""{ "AdLoadDelaySeconds": 1e308 }""", "AdLoadDelaySeconds must be a number of seconds, 0 or more and at most 120")]
    [InlineData("""{ "TimeServerWaitSeconds": 1e308 }""", "TimeServerWaitSeconds must be a number of seconds, 0 or more and at most 60")]
    [InlineData("""{ "StoreInitDelaySeconds": 86400 }""", "StoreInitDelaySeconds must be a number of seconds, 0 or more and at most 120")]
    [InlineData("""{ "AdLoadDelaySeconds": 1e400 }""", "settings file test.json")]
    [InlineData("""{ "AdLoadDelaySeconds": "NaN" }""", "settings file test.json")]
    [InlineData("""{ "AdUnits": null }""", "AdUnits must be a list of placements, not null")]
    [InlineData("""{ "AdUnits": [null] }""", "AdUnits[0] must be a placement with its Placement and AdUnitId")]
    [InlineData("""{ "AdUnits": [{ "Placement": "DEFAULT", "AdUnitId": null }] }""", "AdUnits[0] must be a placement")]
    [InlineData("""{ "StoreProducts": null }""", "StoreProducts must be a list of products, not null")]
    [InlineData("""{ "StoreProducts": [null] }""", "StoreProducts[0] must be a product")]
    [InlineData("""{ "StoreProducts": [{ "Id": "a", "Title": null }] }""", "StoreProducts[0] must be a product")]
    [InlineData("""{ "StoreProducts": [{ "Id": "a", "Price": -1 }] }""", "StoreProducts[0].Price must be 0 or more")]
    [InlineData("""{ "InterstitialAdUnitId": null }""", "InterstitialAdUnitId must be a text, not null")]
    [InlineData("""[1, 2]""", "settings file test.json")]
    [InlineData("""[null]""", "settings file test.json")]
    [InlineData("""null""", "expected a JSON object")]
    [InlineData("""{ "AdFillRate": """, "settings file test.json")]
    public void Refuses_a_bad_file_with_one_clear_line(string json, string expected)
    {
        // Assert.Throws wants exactly this type, so an exception of the JSON reader that slips
        // through unwrapped fails the test.
        var error = Assert.Throws<SettingsFileException>(() => SettingsFile.Parse(json, "test.json"));

        // Rows give only part of the message, so its wording may change around that part.
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void A_missing_or_unreadable_file_is_one_line_too()
    {
        // The directory does not exist either, so the read itself fails, and that failure must
        // arrive as a SettingsFileException too.
        var error = Assert.Throws<SettingsFileException>(() => SettingsFile.Load("/no/such/dir/settings.json"));

        Assert.StartsWith("cannot read settings file /no/such/dir/settings.json", error.Message);
    }

    [Fact]
    public void A_binary_file_is_one_line_and_not_echoed()
    {
        // The Guid gives each run a path of its own, so runs at the same time do not meet in the
        // shared temporary directory.
        var path = Path.Combine(Path.GetTempPath(), $"bloomquay-settings-{Guid.NewGuid():N}.json");
        // These bytes are not valid UTF-8, as 0xff never occurs in it, and they hold control
        // characters that should not reach a terminal through an error message.
        File.WriteAllBytes(path, [0x7b, 0x0a, 0x00, 0x1b, 0x5b, 0x32, 0x4a, 0xff, 0xfe, 0x7d]);
        try
        {
            var error = Assert.Throws<SettingsFileException>(() => SettingsFile.Load(path));

            // Compares the whole message, since a partial match would not notice file content
            // repeated after it.
            Assert.Equal($"settings file {path}: not a JSON settings file: the file is not text", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
