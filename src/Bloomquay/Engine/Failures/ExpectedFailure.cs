namespace Bloomquay.Engine.Failures;

/// <summary>A failure a test provokes on purpose: its exception type and, when given, part of its message.</summary>
internal sealed record ExpectedFailure(Type ExceptionType, string? MessagePart)
{
    public bool Matches(EngineFailure failure) =>
        ExceptionType.IsInstanceOfType(failure.Exception)
        && (MessagePart is null || failure.Exception.Message.Contains(MessagePart, StringComparison.Ordinal));
}
