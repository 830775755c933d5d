using Bloomquay.Engine.Failures;
using Microsoft.Extensions.Logging;

namespace Bloomquay.Desktop.Logging;

/// <summary>How the program's runs answer a failure of game code: they log it and play on.</summary>
public static class EngineFailureLog
{
    public static Action<EngineFailure> To(ILogger logger) =>
        failure => logger.LogError(failure.Exception, "{What} failed", failure.What);
}
