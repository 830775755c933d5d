using Bloomquay.Engine.Failures;

namespace Bloomquay.Engine.Input;

/// <summary>Tells the input observer, if there is one; its fault goes to the error channel and must not cost the player the gesture it watched.</summary>
internal static class ObserverCall
{
    public static void Tell<T>(IInputObserver? observer, FailureChannel failures, Action<IInputObserver, T> call, T argument)
    {
        if (observer is null) return;
        try
        {
            call(observer, argument);
        }
        catch (Exception ex)
        {
            failures.Report("the input observer", ex);
        }
    }
}
