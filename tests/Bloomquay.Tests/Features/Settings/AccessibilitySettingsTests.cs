/*
 * Checks how the accessibility choices are kept as integers in the preferences and read by a new
 * settings object. One test goes through a real JSON file in a temporary folder, the other feeds
 * raw numbers from memory. A stored 0 or 1 is taken as the answer, and the other values tried fall
 * back to the setting's own default.
 */
using Bloomquay.Features.Settings;
using Bloomquay.Platform;
using Bloomquay.Platform.Desktop;
using Bloomquay.Tests.Game;

namespace Bloomquay.Tests.Features.Settings;

public sealed class AccessibilitySettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-access-").FullName;
    private readonly SimulatedClock clock = new(new DateTime(2026, 5, 1, 9, 0, 0));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_setting_is_written_to_prefs_json_and_read_back_by_the_next_run()
    {
        var first = new AccessibilitySettings(new JsonFilePreferences(folder, clock))
        {
            ReduceMotion = true,
            AskBeforeSpendingCrystals = false,
            LargerText = true,
        };
        Assert.True(first.ReduceMotion);

        // A second object over the same folder plays the next run, so its values have to come from
        // the file.
        var next = new AccessibilitySettings(new JsonFilePreferences(folder, clock));
        Assert.Equal((true, false, true), (next.ReduceMotion, next.AskBeforeSpendingCrystals, next.LargerText));
        Assert.Contains("\"ask_before_spending\":0", File.ReadAllText(Path.Combine(folder, JsonFilePreferences.FileName)));
    }

    [Theory]
    [InlineData(null, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(7, false, true)]
    [InlineData(-1, false, true)]
    public void A_missing_or_unknown_stored_value_is_the_default_off_for_motion_and_on_for_the_question(int? stored, bool reduceMotion, bool ask)
    {
        var preferences = new MemoryPreferences();
        // With null neither key is written, which tests the missing value; 7 is written but gives
        // the same defaults.
        if (stored is int value)
        {
            preferences.SetInt(AccessibilitySettings.ReduceMotionKey, value);
            preferences.SetInt(AccessibilitySettings.AskBeforeSpendingKey, value);
        }
        var settings = new AccessibilitySettings(preferences);
        Assert.Equal((reduceMotion, ask), (settings.ReduceMotion, settings.AskBeforeSpendingCrystals));
    }
}
