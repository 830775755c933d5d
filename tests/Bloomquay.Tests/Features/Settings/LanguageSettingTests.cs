/*
 * Compares a game switched to German in its settings with one launched in German, and checks which
 * source decides the starting language. Screens walks the same dialogs in both games and collects
 * the drawn texts through Texts, so the two lists can be compared item by item. The game's static
 * state is reset before and after each test, because the games and StartLanguage share it across
 * tests.
 */
using Bloomquay.Engine.Drawing;
using Bloomquay.Features.Settings;
using Bloomquay.Game;
using Bloomquay.Tests.Game;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Tests.Features.Settings;

/// <summary>The language chosen in the settings: every visible text changes at once, and the choice is kept.</summary>
[Collection(GameCollection.Name)]
public sealed class LanguageSettingTests : IDisposable
{
    public LanguageSettingTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Fact]
    public void Choosing_German_shows_what_a_game_started_in_German_shows_on_every_screen()
    {
        List<string> switched, started;
        using (var game = new TestGame())
        {
            Assert.True(game.RunUntilLoaded());
            switched = Screens(game, settings => settings.LanguageClick());
            Assert.Same(Languages.German, SettingsController.StoredLanguage(game.Preferences));
        }
        using (var game = new TestGame(language: "de"))
        {
            Assert.True(game.RunUntilLoaded());
            started = Screens(game, _ => { });
        }

        Assert.Equal(started, switched);
        // Two games that both stayed in English would also match, so a German word must be among
        // the texts.
        Assert.Contains(switched, text => text.Contains(Languages.German.Text(TextKey.Flowers), StringComparison.Ordinal));
    }

    [Fact]
    public void A_launch_language_goes_before_the_stored_choice_which_goes_before_the_system()
    {
        var preferences = new MemoryPreferences();
        // The choice is stored as an index into Languages.All, not as a language code.
        preferences.SetInt(SettingsController.LanguageKey, Languages.All.ToList().IndexOf(Languages.French));

        Assert.Equal("ru", Start(preferences, "ru", "de_DE.UTF-8"));
        Assert.Equal("fr", Start(preferences, null, "de_DE.UTF-8"));
        Assert.Equal("de", Start(new MemoryPreferences(), null, "de_DE.UTF-8"));
        // Japanese is not offered, so English is the last resort.
        Assert.Equal("en", Start(new MemoryPreferences(), null, "ja_JP.UTF-8"));
        // 99 is outside the list, so the stored choice is passed over and the system's es_ES
        // decides.
        preferences.SetInt(SettingsController.LanguageKey, 99);
        Assert.Equal("es", Start(preferences, null, "es_ES"));
    }

    private static string Start(MemoryPreferences preferences, string? requested, string? locale) =>
        SettingsController.StartLanguage(requested, preferences, locale).Code;

    // The settings with the change made in them, then the flower list and the boosters: the texts drawn on each, in order.
    private static List<string> Screens(TestGame game, Action<SettingsController> change)
    {
        var drawn = new List<string>();
        var settings = (SettingsController)game.Dialogs.GetDialog(DialogTypes.Settings)!;
        game.Dialogs.SettingsClick();
        game.RunSeconds(1);
        change(settings);
        // The switch is made with the dialog open; one frame is enough for the new texts to be
        // drawn.
        game.Host.RunFrame();
        drawn.AddRange(Texts(game));
        settings.Close();
        game.RunSeconds(1);
        foreach (var open in new Action[] { game.Dialogs.PlantsStoreClick, game.Dialogs.BoostersClick })
        {
            open();
            game.RunSeconds(1.5);
            drawn.AddRange(Texts(game));
            // The tab is closed and given time to go, so its texts don't mix with those of the
            // next one.
            game.Dialogs.TabScrimClick();
            game.RunSeconds(1.5);
        }
        return drawn;
    }

    private static IEnumerable<string> Texts(TestGame game)
    {
        var list = game.Host.Engine.BuildDrawList();
        // Texts that are almost transparent are left out, and ToList takes the strings before
        // later frames draw again.
        return list.Commands.ToArray().Where(c => c.Kind == DrawKind.Text && c.Color.A > 0.05f).Select(c => c.Text.ToString()).ToList();
    }
}
