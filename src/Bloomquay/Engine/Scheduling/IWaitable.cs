namespace Bloomquay.Engine.Scheduling;

/// <summary>Something a sequence can wait for by yielding it: it is done from some frame on.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
