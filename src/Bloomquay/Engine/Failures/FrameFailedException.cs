using System.Text;

namespace Bloomquay.Engine.Failures;

/// <summary>A headless frame in which game code failed and the run had not said it expected that.</summary>
public sealed class FrameFailedException : Exception
{
    public FrameFailedException(long frame, IReadOnlyList<EngineFailure> failures)
        : base(Describe(frame, failures), failures[0].Exception)
    {
        Failures = failures;
    }

    public IReadOnlyList<EngineFailure> Failures { get; }

    private static string Describe(long frame, IReadOnlyList<EngineFailure> failures)
    {
        var text = new StringBuilder();
        text.Append(failures.Count == 1 ? "game code failed" : $"game code failed {failures.Count} times")
            .Append(frame == 0 ? " while the game was built:" : $" in frame {frame}:");
        foreach (var failure in failures) text.AppendLine().Append("- ").Append(failure);
        return text.ToString();
    }
}
