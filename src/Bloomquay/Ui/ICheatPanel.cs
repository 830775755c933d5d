namespace Bloomquay.Ui;

/// <summary>The developers' cheat panel as the periodic update refreshes it while it is at the front.</summary>
public interface ICheatPanel
{
    void UpdateGrowth();
}
