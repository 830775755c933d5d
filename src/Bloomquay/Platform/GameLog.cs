using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Platform;

/// <summary>
/// The game's debug and error log. The composition root points it at the host's logger;
/// until then messages go nowhere.
/// </summary>
public static class GameLog
{
    private static ILogger logger = NullLogger.Instance;

    public static void Use(ILogger target) => logger = target;

    internal static void Reset() => logger = NullLogger.Instance;

    public static void Debug(string message) => logger.LogDebug("{Message}", message);

    public static void Error(string message) => logger.LogError("{Message}", message);
}
