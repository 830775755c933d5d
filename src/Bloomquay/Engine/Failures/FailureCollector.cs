namespace Bloomquay.Engine.Failures;

/// <summary>
/// The test host's policy: every failure reported is held until the end of the frame, which then
/// fails, unless the failure is one the test said it provokes.
/// </summary>
internal sealed class FailureCollector
{
    private readonly List<ExpectedFailure> expectations = new();
    private readonly List<EngineFailure> expected = new();
    private readonly List<EngineFailure> unexpected = new();

    public IReadOnlyList<EngineFailure> Expected => expected;

    public void Expect(ExpectedFailure expectation) => expectations.Add(expectation);

    public void Report(EngineFailure failure)
    {
        if (expectations.Exists(expectation => expectation.Matches(failure))) expected.Add(failure);
        else unexpected.Add(failure);
    }

    /// <summary>Throws once for what was reported since the last call, then starts afresh.</summary>
    public void ThrowIfUnexpected(long frame)
    {
        if (unexpected.Count == 0) return;
        var failures = unexpected.ToArray();
        unexpected.Clear();
        throw new FrameFailedException(frame, failures);
    }
}
