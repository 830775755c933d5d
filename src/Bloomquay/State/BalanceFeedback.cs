namespace Bloomquay.State;

/// <summary>
/// How a balance change reaches the screen without the record knowing the screen: the heads-up
/// display sets the handler, a new composition root clears it.
/// </summary>
public static class BalanceFeedback
{
    /// <summary>Called after crystals were added (not paid) through a balance change.</summary>
    public static Action? CrystalsGained { get; set; }

    internal static void Reset() => CrystalsGained = null;
}
