namespace Bloomquay.Engine.Scheduling;

/// <summary>The waits a sequence yields, by name: <c>yield return Wait.Seconds(0.3);</c></summary>
public static class Wait
{
    public static WaitSeconds Seconds(double seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    public static WaitForNextFrame NextFrame => WaitForNextFrame.Instance;
}
