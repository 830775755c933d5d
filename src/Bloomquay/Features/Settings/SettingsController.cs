using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence;
using Bloomquay.Persistence.History;
using Bloomquay.Platform;
using Bloomquay.State;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>
/// The settings dialog, opened by the display's gear: music, sound effects, reminders, the number
/// notation, full screen and the settings that make the game easier to play on one page, with
/// save codes and the way to the key list; the statistics on the second; the saved games of the
/// history on the third. Everything but the record's own settings is kept in the preferences.
/// </summary>
public sealed partial class SettingsController : CardDialog
{
    public const string NotationKey = "number_notation";
    public const string LanguageKey = "language";

    private const float CardHeight = 880;
    private const float PageTop = 144;

    public readonly ButtonNode SettingsTab;
    public readonly ButtonNode StatisticsTab;
    public readonly ButtonNode SavesTab;
    public readonly Node Options;
    public readonly StatisticsPage Statistics;
    public readonly SettingRow Music;
    public readonly SettingRow SoundFx;
    public readonly SettingRow Notifications;
    public readonly SettingRow Notation;
    public readonly SettingRow FullScreen;
    public readonly SettingRow LanguageRow;
    public readonly TextNode TransferText;

    /// <summary>Asked before a save code replaces the game being played.</summary>
    public readonly GameComparisonQuestion ImportQuestion;

    /// <summary>Asked before a saved game of the history replaces the game being played.</summary>
    public readonly GameComparisonQuestion RestoreQuestion;

    public readonly SavedGamesPage SavedGames;

    private readonly IPreferences preferences;
    private readonly IScreenMode screen;
    private readonly IClipboard clipboard;
    private readonly GameDataHolder holder;
    private readonly IGameSaving saving;
    private readonly IReminders reminders;
    private readonly ISaveCodes codes;

    /// <param name="holder">The record's own settings, once it is read.</param>
    /// <param name="savedGames">The save's history, listed on the third page.</param>
    public SettingsController(IPreferences preferences, IScreenMode screen, IClipboard clipboard, GameDataHolder holder,
        IGameSaving saving, IReminders reminders, ISaveCodes codes, AccessibilitySettings access, IDialogQueue dialogs, ISavedGames savedGames)
        : base(DialogTypes.Settings, TextKey.Settings, null, CardHeight)
    {
        this.access = access;
        this.dialogs = dialogs;
        this.preferences = preferences;
        this.screen = screen;
        this.clipboard = clipboard;
        this.holder = holder;
        this.saving = saving;
        this.reminders = reminders;
        this.codes = codes;
        Message.Shown = false;
        MoneyFormat.Notation = StoredNotation(preferences);

        float width = CardWidth - 60;
        float tab = (width - 12) / 3;
        SettingsTab = Tab(nameof(SettingsTab), new Rect(30, 84, tab, 48), TextKey.Settings, ShowSettings);
        StatisticsTab = Tab(nameof(StatisticsTab), new Rect(36 + tab, 84, tab, 48), TextKey.Statistics, ShowStatistics);
        SavesTab = Tab(nameof(SavesTab), new Rect(42 + tab * 2, 84, tab, 48), TextKey.SavedGames, ShowSavedGames);
        var pageArea = new Rect(30, PageTop, width, CardHeight - PageTop - ButtonHeight - 40);

        Options = Card.Add(new Node(nameof(Options), pageArea.X, pageArea.Y, pageArea.Width, pageArea.Height));
        Music = new SettingRow(Options, nameof(Music), TextKey.Music, 0, MusicClick);
        SoundFx = new SettingRow(Options, nameof(SoundFx), TextKey.SoundEffects, SettingRow.Height, SoundFxClick);
        Notifications = new SettingRow(Options, nameof(Notifications), TextKey.Reminders, SettingRow.Height * 2, NotificationsClick);
        Notation = new SettingRow(Options, nameof(Notation), TextKey.Numbers, SettingRow.Height * 3, NotationClick);
        FullScreen = new SettingRow(Options, nameof(FullScreen), TextKey.FullScreen, SettingRow.Height * 4, FullScreenClick);
        LanguageRow = new SettingRow(Options, "Language", TextKey.LanguageSetting, SettingRow.Height * 5, LanguageClick);
        (ReduceMotion, AskBeforeSpending, LargerText) = AddAccessibilityRows(SettingRow.Height * 6);
        float transferTop = SettingRow.Height * 9 + 6, third = (width - 24) / 3;
        Widgets.Button(Options, "ExportButton", new Rect(0, transferTop, third, 50), Palette.TabButtonAlt, TextKey.Export, 24, ExportClick);
        Widgets.Button(Options, "ImportButton", new Rect(third + 12, transferTop, third, 50), Palette.TabButtonStore, TextKey.Import, 24, ImportClick);
        Widgets.Button(Options, "KeysButton", new Rect(2 * (third + 12), transferTop, third, 50), Palette.TopBar, TextKey.KeysButton, 24, KeysClick);
        TransferText = Widgets.Text(Options, nameof(TransferText), new Rect(0, transferTop + 54, width, 56), 17, Palette.DarkText);
        TransferText.Wrap = true;

        settingsMark = TabMark.Add(SettingsTab);
        statisticsMark = TabMark.Add(StatisticsTab);
        savesMark = TabMark.Add(SavesTab);
        Statistics = new StatisticsPage(Card, pageArea);
        AddButtons((nameof(ClickClose), TextKey.Close, Palette.Positive, ClickClose));
        ImportQuestion = new GameComparisonQuestion(this, Card.WorldRect, nameof(ImportQuestion), TextKey.ImportTitle,
            TextKey.ImportMessage, TextKey.SaveCodeColumn, "ConfirmImportButton", TextKey.ImportConfirm);
        RestoreQuestion = new GameComparisonQuestion(this, Card.WorldRect, nameof(RestoreQuestion), TextKey.SavedGameQuestion,
            TextKey.SavedGameNote, TextKey.SavedGameColumn, "ConfirmRestoreButton", TextKey.Restore);
        SavedGames = new SavedGamesPage(Card, pageArea, savedGames, RestoreQuestion, Close);
        ShowSettings();
    }

    public override void Show(Action<Dialog>? onClose)
    {
        ImportQuestion.Dismiss();
        RestoreQuestion.Dismiss();
        TransferText.Text = "";
        Refresh();
        base.Show(onClose);
    }

    public void ShowSettings() => ShowPage(Options, SettingsTab);

    public void ShowStatistics()
    {
        Statistics.Refresh(PlayerStatistics.Current);
        ShowPage(Statistics.Root, StatisticsTab);
    }

    public void ShowSavedGames()
    {
        SavedGames.Refresh();
        ShowPage(SavedGames.Root, SavesTab);
    }

    /// <summary>The open tab is coloured and carries its mark, the others greyed: told by shape as well as colour.</summary>
    private void ShowPage(Node page, ButtonNode open)
    {
        RestoreQuestion.Dismiss();
        Options.Shown = page == Options;
        Statistics.Root.Shown = page == Statistics.Root;
        SavedGames.Root.Shown = page == SavedGames.Root;
        foreach (var tab in new[] { SettingsTab, StatisticsTab, SavesTab })
            ((PanelNode)tab.Child("Face")!).Color = tab == open ? Palette.TabButton : Palette.Neutral;
        MarkPage();
    }

    private ButtonNode Tab(string name, Rect rect, TextKey label, Action onClick) =>
        Widgets.Button(Card, name, rect, Palette.Neutral, label, 24, onClick);

    public void ClickClose() => Close();

    /// <summary>The back key answers an open question as "keep this game" first.</summary>
    public override void Back()
    {
        if (ImportQuestion.IsAsking) ImportQuestion.Dismiss();
        else if (RestoreQuestion.IsAsking) RestoreQuestion.Dismiss();
        else Close();
    }

    /// <summary>The values on the buttons, from the record and the preferences.</summary>
    public void Refresh()
    {
        if (holder.gameData?.GameSettings is { } settings)
        {
            Music.Show(SettingsTexts.OnOff(settings.Music), settings.Music);
            SoundFx.Show(SettingsTexts.OnOff(settings.SoundFx), settings.SoundFx);
            Notifications.Show(SettingsTexts.OnOff(settings.Notifications), settings.Notifications);
        }
        Notation.Show(SettingsTexts.Notation(MoneyFormat.Notation), true);
        FullScreen.Show(SettingsTexts.OnOff(screen.FullScreen), screen.FullScreen);
        LanguageRow.Show(GameTexts.Current.Name, true);
        RefreshAccessibility();
        Statistics.Refresh(PlayerStatistics.Current);
    }

    public void MusicClick() => ChangeSettings(settings => settings.Music = !settings.Music);

    public void SoundFxClick() => ChangeSettings(settings => settings.SoundFx = !settings.SoundFx);

    /// <summary>Reminders off cancels the ones already scheduled; on, the next save schedules them.</summary>
    public void NotificationsClick()
    {
        ChangeSettings(settings => settings.Notifications = !settings.Notifications);
        if (GameDataHolder.GameDataRef().GameSettings.Notifications) saving.Save();
        else reminders.CancelNotifications();
    }

    public void NotationClick()
    {
        // Steps to the next notation and wraps at the end: with three values, 2 gives (2 + 1) % 3
        // = 0. This works only while the enum's values run from 0 without gaps.
        var next = (NumberNotation)(((int)MoneyFormat.Notation + 1) % Enum.GetValues<NumberNotation>().Length);
        MoneyFormat.Notation = next;
        preferences.SetInt(NotationKey, (int)next);
        Refresh();
    }

    /// <summary>The next language, kept in the preferences and shown at once.</summary>
    public void LanguageClick()
    {
        var all = Languages.All;
        int next = (Index(GameTexts.Current) + 1) % all.Count;
        preferences.SetInt(LanguageKey, next);
        GameTexts.Use(all[next]);
        Refresh();
    }

    /// <summary>The language a game starts in: the launch's, else the player's stored choice, else the system's, else English.</summary>
    public static Language StartLanguage(string? requested, IPreferences preferences, string? systemLocale) =>
        Languages.Find(requested) ?? StoredLanguage(preferences) ?? Languages.FromLocale(systemLocale) ?? Languages.English;

    /// <summary>The player's choice, by its place in the list; none, or one the game does not know, is null.</summary>
    public static Language? StoredLanguage(IPreferences preferences)
    {
        if (!preferences.HasKey(LanguageKey)) return null;
        int stored = preferences.GetInt(LanguageKey);
        return stored >= 0 && stored < Languages.All.Count ? Languages.All[stored] : null;
    }

    // The pseudo-language, which only a launch chooses, is followed by the first.
    private static int Index(Language language)
    {
        for (int i = 0; i < Languages.All.Count; i++)
            if (Languages.All[i] == language) return i;
        return -1;
    }

    public void FullScreenClick()
    {
        screen.FullScreen = !screen.FullScreen;
        // The button is painted from what the screen reports, not from the value asked for.
        Refresh();
    }

    /// <summary>A stored choice the game does not know (a newer version's, or edited) is the default.</summary>
    public static NumberNotation StoredNotation(IPreferences preferences)
    {
        // A missing key gives Short through the default. The cast accepts any number, even one
        // that no member has, so IsDefined must check it before use.
        var stored = (NumberNotation)preferences.GetInt(NotationKey, (int)NumberNotation.Short);
        return Enum.IsDefined(stored) ? stored : NumberNotation.Short;
    }

    /// <summary>
    /// The change goes first, as Refresh reads the buttons' values back from the record.
    /// </summary>
    private void ChangeSettings(Action<GameSettings> change)
    {
        change(GameDataHolder.GameDataRef().GameSettings);
        Refresh();
    }
}
