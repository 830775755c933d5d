namespace Bloomquay.Platform.Desktop;

/// <summary>
/// The social network service of the desktop program: its start-up and every logged purchase
/// become lines of social.jsonl. It starts at once and never covers the game.
/// </summary>
public sealed class FileSocialService : ISocialService
{
    public const string FileName = "social.jsonl";

    private readonly JsonLinesFile file;

    public FileSocialService(string dataDirectory, IClock clock) =>
        file = new JsonLinesFile(Path.Combine(dataDirectory, FileName), clock);

    public void Initialize(Action onInitComplete, Action<bool> onHideApp)
    {
        file.Append("initialize");
        onInitComplete();
    }

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        file.Append("purchase", new Dictionary<string, object?>
        {
            ["amount"] = amount,
            ["currency"] = currency,
            ["parameters"] = new Dictionary<string, object>(parameters),
        });
}
