namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The social network service of the desktop program: its start-up and every logged purchase
/// become lines of social.jsonl. It starts at once and never covers the game.
/// </summary>
public sealed class FileSocialService : ISocialService
{
    public const string FileName = "social.jsonl";

    private readonly JsonLinesFile file;
    private readonly IClock clock;

    public FileSocialService(string dataDirectory, IClock clock)
    {
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName));
        this.clock = clock;
    }

    public void Initialize(Action onInitComplete, Action<bool> onHideApp)
    {
        file.Append(new Dictionary<string, object?>
        {
            ["time"] = JsonLinesFile.Stamp(clock.LocalNow),
            ["event"] = "initialize",
        });
        onInitComplete();
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        file.Append(new Dictionary<string, object?>
        {
            ["time"] = JsonLinesFile.Stamp(clock.LocalNow),
            ["event"] = "purchase",
            ["amount"] = amount,
            ["currency"] = currency,
            ["parameters"] = new Dictionary<string, object>(parameters),
        });
}
