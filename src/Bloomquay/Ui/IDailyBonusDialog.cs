namespace Bloomquay.Ui;

/// <summary>
/// The daily bonus dialog as the periodic update offers it: queued, then set up, which records
/// today as the day of the offer.
/// </summary>
public interface IDailyBonusDialog
{
    void Setup();
}
