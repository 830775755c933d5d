namespace Bloomquay.Ui;

/// <summary>Whether a purchase with crystals asks first, with the price and the balance after.</summary>
public interface ISpendingPreference
{
    bool AskBeforeSpendingCrystals { get; }
}
