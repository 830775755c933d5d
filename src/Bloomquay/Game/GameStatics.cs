using Bloomquay.Features.Floors;
using Bloomquay.Features.LevelUp;
using Bloomquay.Features.Quests;
using Bloomquay.Features.Tutorial;
using Bloomquay.Persistence;
using Bloomquay.Persistence.Format;
using Bloomquay.Persistence.Remote;
using Bloomquay.Platform;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.Services.Ads;
using Bloomquay.Services.Analytics;
using Bloomquay.Services.Store;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Game;

/// <summary>
/// The ledger of every mutable static of the game. A new game starts with <see cref="Reset"/>,
/// which puts each of them back to its start value, and the composition root then points the
/// process-wide services at its platform with <see cref="Install"/>. Nothing else resets statics.
/// </summary>
public static class GameStatics
{
    // Each type whose statics a game changes, with the one call that puts them all back.
    private static readonly (Type Owner, Action Reset)[] Entries =
    [
        (typeof(GameController), GameController.ResetInstance),
        (typeof(GameDataHolder), GameDataHolder.ResetInstance),
        (typeof(PersistData), PersistData.ResetInstance),
        (typeof(DialogsController), DialogsController.ResetInstance),
        (typeof(FloorsController), FloorsController.ResetInstance),
        (typeof(NewLevelController), NewLevelController.ResetInstance),
        (typeof(AdController), AdController.ResetInstance),
        (typeof(TutorialController), TutorialController.ResetInstance),
        (typeof(QuestsController), QuestsController.ResetInstance),
        (typeof(StorePurchases), StorePurchases.ResetServices),
        (typeof(Constants), Constants.ResetToDefaults),
        (typeof(ClickedPot), ClickedPot.Clear),
        (typeof(BalanceFeedback), BalanceFeedback.Reset),
        (typeof(MoneyFormat), MoneyFormat.ResetNotation),
        (typeof(GameTexts), GameTexts.Reset),
        (typeof(PlayerStatistics), PlayerStatistics.ResetCurrent),
        (typeof(MissingPictures), MissingPictures.Clear),
        (typeof(Timers), Timers.ResetServices),
        (typeof(GameLog), GameLog.Reset),
        (typeof(Analytics), Analytics.Reset),
        (typeof(NetUtils), NetUtils.Reset),
        (typeof(RemoteConfig), RemoteConfig.ResetAddress),
    ];

    /// <summary>The types whose mutable statics <see cref="Reset"/> puts back.</summary>
    public static IReadOnlyList<Type> Owners { get; } = Array.ConvertAll(Entries, entry => entry.Owner);

    /// <summary>
    /// Types whose mutable statics outlive a game on purpose: the numbering of the save's class
    /// layouts, which are built once per process, the ad network's callback thread, whose
    /// queue is empty whenever a frame ends, and the count of flower moves that tells each
    /// record's pot index it is stale, which only rises, and the save writer each thread keeps
    /// for its next save, which starts every save afresh.
    /// </summary>
    public static IReadOnlyList<Type> ProcessWide { get; } = [typeof(ClassLayout), typeof(CallbackThread), typeof(PlantPlacements), typeof(SaveWriter)];

    /// <summary>Every mutable static back to its start value: no controllers, default tuning, no services.</summary>
    public static void Reset()
    {
        foreach (var (_, reset) in Entries) reset();
    }

    /// <summary>Points the process-wide services at the platform of a new game.</summary>
    public static void Install(GamePlatform platform)
    {
        Timers.Clock = platform.Clock;
        Timers.Http = platform.Http;
        GameLog.Use(platform.Logger);
        Analytics.AppService = platform.AppAnalytics;
        Analytics.SecondService = platform.SecondAnalytics;
        NetUtils.Use(platform.Reachability);
        RemoteConfig.URLConstants = platform.Settings.SpreadsheetAddress ?? "";
        Constants.UseRemoteConfigServer(platform.Settings.ServerBaseAddress);
        // A developer deployment starts as a developer build; the tuning files may still change that.
        if (platform.Settings.DeveloperMode) Constants.DEBUG_BUILD = true;
    }
}
