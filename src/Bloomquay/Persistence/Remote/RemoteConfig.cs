using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.Platform;
using Bloomquay.State;

namespace Bloomquay.Persistence.Remote;

/// <summary>
/// The remote tuning parameters: the shipped parameter files, their download from the server at
/// the first load of a run, and their application to the tuning sheet and the flower catalogue at
/// every load. A developer-only spreadsheet can fill typed parameter maps instead.
/// </summary>
public sealed class RemoteConfig
{
    public const string MainLocalError = "mainlocalerr";
    public const string BoostersLocalError = "boosterslocalerr";
    public const string MainError = "mainerr";
    public const string FlowersError = "flowserr";
    public const string BoostersError = "boosterserr";
    public const string RequiredXpError = "reqxperr";
    public const string FetchConfigsLog = "OnFetchConfigsClick";
    private const string BoostersPricesMember = "boosters_prices";

    /// <summary>Address of the spreadsheet's comma-separated export (a deployment setting).</summary>
    public static string URLConstants { get; set; } = "";

    private readonly IHttpService http;
    private readonly Scheduler scheduler;
    private readonly Action saveAndReload;
    private readonly TextParameters textParameters;
    private readonly TypedParameters typedParameters;
    private readonly TuningSheet sheet = new(Constants.TuningFields);

    /// <summary>False until this run's download sequence has finished, whatever its outcome.</summary>
    public bool isUpdated { get; private set; }

    /// <param name="saveAndReload">Saves the record and reloads the game from the file just written.</param>
    public RemoteConfig(IHttpService http, Scheduler scheduler, Action saveAndReload)
    {
        this.http = http;
        this.scheduler = scheduler;
        this.saveAndReload = saveAndReload;
        textParameters = new TextParameters(sheet);
        typedParameters = new TypedParameters(sheet, textParameters);
    }

    /// <summary>Back to the start: no spreadsheet until the composition root names one.</summary>
    internal static void ResetAddress() => URLConstants = "";

    private static GameSettings Settings => GameDataHolder.GameDataRef().GameSettings;

    private static Dictionary<string, string> StringParams => Settings.RemoteStringParams ??= new();

    /// <summary>Rebuilds the stored text parameters from the files shipped with the game.</summary>
    public void ApplyLocalParams()
    {
        var stored = new Dictionary<string, string>();
        Settings.RemoteStringParams = stored;
        Logged(MainLocalError, () =>
        {
            foreach (var (name, text) in JsonValueText.Members(ShippedParameters.Read(ShippedParameters.MainParams)))
                stored.Add(name, text);
        });
        stored[TextParameters.FlowersEntry] = ShippedParameters.Read(ShippedParameters.FlowersParams);
        Logged(BoostersLocalError, () =>
        {
            var file = ShippedParameters.Read(ShippedParameters.BoostersPrices);
            foreach (var (name, text) in JsonValueText.MembersOf(file, BoostersPricesMember))
                stored.Add(name, text);
        });
        stored[TextParameters.RequiredExperienceEntry] = ShippedParameters.Read(ShippedParameters.RequiredXp);
    }

    /// <summary>Starts the download of the four remote parameter files; <see cref="isUpdated"/> tells when it has ended.</summary>
    public void FetchDataServerAsync()
    {
        isUpdated = false;
        scheduler.Start(DownloadJSONParams(), this);
    }

    /// <summary>Four GETs one after the other, each polled once per frame; a failed one is skipped.</summary>
    public IEnumerator DownloadJSONParams()
    {
        yield return Download(Constants.RemoteConfigMainParamsURL, MainError, body =>
        {
            foreach (var (name, text) in JsonValueText.Members(body))
                StringParams[name] = text;
        });
        yield return null;
        // The two whole-file entries are read once before they replace the shipped text, so that
        // an unreadable download is reported here and the shipped file stays in force.
        yield return Download(Constants.RemoteConfigFlowersParamsURL, FlowersError, body =>
        {
            ParameterJson.Read<ListFlowerParam>(body);
            StringParams[TextParameters.FlowersEntry] = body;
        });
        yield return null;
        yield return Download(Constants.RemoteConfigBoostersPricesURL, BoostersError, body =>
        {
            foreach (var (name, text) in JsonValueText.MembersOf(body, BoostersPricesMember))
                StringParams[name] = text;
        });
        yield return null;
        yield return Download(Constants.RemoteConfigRequiredXPURL, RequiredXpError, body =>
        {
            ParameterJson.Read<RequiredXP>(body);
            ParameterJson.Read<OxygenReward>(body);
            StringParams[TextParameters.RequiredExperienceEntry] = body;
        });
        isUpdated = true;
    }

    /// <summary>Applies the stored parameters to the tuning sheet and the flowers of the live record.</summary>
    public void LoadParams()
    {
        var record = GameDataHolder.GameDataRef();
        if (record.GameSettings.IsSheetRemoteConfig)
            typedParameters.ApplyAll(record);
        else if (record.GameSettings.RemoteStringParams is { } stored)
            textParameters.ApplyAll(record, stored);
        else
            return;
        ParameterLimits.Reconcile(sheet, GameLog.Error);
    }

    /// <summary>Developer button: downloads the spreadsheet, stores its typed parameters and reloads.</summary>
    public void OnFetchConfigsClick()
    {
        GameLog.Error(FetchConfigsLog);
        scheduler.Start(GetRequest(URLConstants), this);
    }

    public IEnumerator GetRequest(string uri)
    {
        var request = http.Get(uri);
        while (!request.IsDone)
            yield return null;
        if (NetUtils.HasRequestError(request))
        {
            GameLog.Error(request.Error);
            yield break;
        }
        try
        {
            ParseCSV(request.Text);
        }
        catch (FormatException e)
        {
            GameLog.Error(e.Message);
            yield break;
        }
        // The typed maps are what the spreadsheet is for: apply them from the reload on.
        Settings.IsSheetRemoteConfig = true;
        saveAndReload();
    }

    /// <summary>Replaces the eight stored maps with those of the spreadsheet export <paramref name="csv"/>.</summary>
    public void ParseCSV(string csv)
    {
        var parsed = new SpreadsheetParameters();
        var settings = Settings;
        settings.RemoteStringParams = parsed.Strings;
        settings.RemoteIntegerParams = parsed.Integers;
        settings.RemoteFloatParams = parsed.Floats;
        settings.RemoteDoubleParams = parsed.Doubles;
        settings.RemoteBoolParams = parsed.Bools;
        settings.RemoteIntegerArrayParams = parsed.IntegerArrays;
        settings.RemoteDoubleArrayParams = parsed.DoubleArrays;
        settings.RemoteFlowersParams = parsed.Flowers;
        parsed.AddLines(csv);
    }

    /// <summary>Developer button: forgets every stored parameter and reloads.</summary>
    public void ClearParams()
    {
        var settings = Settings;
        ReplaceAllMaps(settings);
        settings.IsSheetRemoteConfig = false;
        saveAndReload();
    }

    internal static void ReplaceAllMaps(GameSettings settings)
    {
        settings.RemoteStringParams = new();
        settings.RemoteIntegerParams = new();
        settings.RemoteFloatParams = new();
        settings.RemoteDoubleParams = new();
        settings.RemoteBoolParams = new();
        settings.RemoteIntegerArrayParams = new();
        settings.RemoteDoubleArrayParams = new();
        settings.RemoteFlowersParams = new();
    }

    private IEnumerator Download(string address, string errorKey, Action<string> store)
    {
        var request = http.Get(address);
        while (!request.IsDone)
            yield return null;
        // Without a server there is nothing to fetch, so nothing failed.
        if (NetUtils.HasRequestError(request) && Uri.IsWellFormedUriString(address, UriKind.Absolute))
            GameLog.Error($"{errorKey}: {address}: {request.Result}: {request.Error}");
        else if (!NetUtils.HasRequestError(request))
            Logged(errorKey, () => store(request.Text));
    }

    private static void Logged(string errorKey, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            // A file that cannot be read leaves what was stored before it; the key says which file.
            GameLog.Error(errorKey);
            GameLog.Error(e.Message);
        }
    }
}
