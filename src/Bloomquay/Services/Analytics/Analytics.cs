using System.Globalization;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Services.Analytics;

/// <summary>
/// The one way the game reports events: each event gets the player's progress and goes to the
/// second analytics service at once, and to the app analytics service when it is ready: the
/// events before that wait for it, unless it turns out to be unavailable.
/// </summary>
public static class Analytics
{
    private const string OxygenBalance = "oxygen_balance";
    private const string FlowersCount = "flowers_count";
    private const string Exp = "exp";
    private const string PlayerLevel = "player_level";
    private const string FloorsUnlocked = "floors_unlocked";
    private const string DaysInGame = "days_in_game";
    private const string QuestCompleteEvent = "quest_complete";
    private const string QuestNameParameter = "quest_name";

    /// <summary>Events kept for the app analytics service until it is ready; later ones are dropped.</summary>
    public const int MaxWaitingEvents = 256;

    private static Queue<(string Name, List<AnalyticsParameter> Parameters)> waiting = new();
    private static bool appServiceUnavailable;
    private static bool toldWaitingFull;

    /// <summary>The app analytics service has been started; until then its events wait.</summary>
    public static bool AnalyticsReady { get; private set; }

    /// <summary>Events waiting for the app analytics service.</summary>
    public static int WaitingCount => waiting.Count;

    /// <summary>Set by the composition root; drops every event until then.</summary>
    public static IAppAnalyticsService AppService { get; set; } = DroppingAppAnalytics.Instance;

    /// <summary>Set by the composition root; drops every event until then.</summary>
    public static ISecondAnalyticsService SecondService { get; set; } = DroppingSecondAnalytics.Instance;

    /// <summary>Back to the start: no services, not ready, nothing waiting.</summary>
    internal static void Reset()
    {
        AnalyticsReady = false;
        appServiceUnavailable = false;
        toldWaitingFull = false;
        waiting = new();
        AppService = DroppingAppAnalytics.Instance;
        SecondService = DroppingSecondAnalytics.Instance;
    }

    /// <summary>The app analytics service has started: the events that waited go to it first, in their order.</summary>
    public static void MarkAppServiceReady()
    {
        AnalyticsReady = true;
        while (waiting.TryDequeue(out var queued)) LogToAppService(queued.Name, queued.Parameters);
    }

    /// <summary>The app analytics service cannot run: what waited for it, and what comes later, is dropped.</summary>
    public static void MarkAppServiceUnavailable()
    {
        appServiceUnavailable = true;
        waiting.Clear();
    }

    /// <summary>
    /// Reports an event. The value is accepted and not used; the caller's map, when given, is
    /// extended in place with the progress parameters. Never fails towards the caller.
    /// </summary>
    public static void SendEvent(string logEvent, double? valueToSum = null, Dictionary<string, object>? parameters = null)
    {
        parameters ??= new Dictionary<string, object>();
        if (GameDataHolder.IsDataLoaded())
            AddProgress(parameters, GameDataHolder.GameDataRef());
        ReportToSecondService(logEvent, parameters);
        ReportToAppService(logEvent, parameters);
    }

    public static void ReportQuestComplete(Quest quest) =>
        SendEvent(QuestCompleteEvent, parameters: new Dictionary<string, object> { [QuestNameParameter] = quest.Name });

    private static void AddProgress(Dictionary<string, object> parameters, GameData data)
    {
        parameters[OxygenBalance] = data.Oxygen;
        parameters[FlowersCount] = PlantedCount();
        parameters[Exp] = data.Experience;
        parameters[PlayerLevel] = data.Level;
        parameters[FloorsUnlocked] = data.UnlockedFloors;
        parameters[DaysInGame] = data.Days.Count;
    }

    private static int PlantedCount()
    {
        var count = 0;
        foreach (var plant in Plant.InKeyOrder())
        {
            if (plant.IsPlanted())
                count++;
        }

        return count;
    }

    private static void ReportToSecondService(string logEvent, Dictionary<string, object> parameters)
    {
        try
        {
            var renamed = new Dictionary<string, object>(parameters.Count);
            foreach (var (name, value) in parameters)
                renamed[SecondServiceName(name)] = value;
            SecondService.ReportEvent(SecondServiceName(logEvent), renamed);
        }
        catch (Exception)
        {
            // This service's failures never reach the game.
        }
    }

    private static string SecondServiceName(string name) => name.Replace('.', '_').Trim();

    // Typed when sent, so that a waiting event keeps the progress of its own moment.
    private static void ReportToAppService(string logEvent, Dictionary<string, object> parameters)
    {
        if (appServiceUnavailable)
            return;
        var typed = new List<AnalyticsParameter>(parameters.Count);
        foreach (var (name, value) in parameters)
            typed.Add(Typed(name, value));
        if (AnalyticsReady)
        {
            LogToAppService(logEvent, typed);
            return;
        }
        // The first events of a run say most about its start; a service that never comes must not hold memory.
        if (waiting.Count < MaxWaitingEvents)
        {
            waiting.Enqueue((logEvent, typed));
            return;
        }
        if (toldWaitingFull) return;
        toldWaitingFull = true;
        GameLog.Error("analytics events dropped: the app analytics service is not ready after " + MaxWaitingEvents + " events");
    }

    private static void LogToAppService(string logEvent, List<AnalyticsParameter> typed)
    {
        try
        {
            AppService.LogEvent(logEvent, typed);
        }
        catch (Exception ex)
        {
            GameLog.Error("analytics event " + logEvent + " failed: " + ex.Message);
        }
    }

    // Typed by the value's text: whole numbers as integers, other numbers as doubles, the rest as text.
    private static AnalyticsParameter Typed(string name, object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
            return AnalyticsParameter.Integer(name, whole);
        if (double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var real))
            return AnalyticsParameter.Double(name, real);
        return AnalyticsParameter.Text(name, text);
    }
}
