using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>
/// The question before crystals are spent, while the player wants one: what is bought, its price
/// and the balance after, over the dialog it was asked from. Cancel (first in the reading order,
/// so a stray Enter or A after Tab does not spend) and the back key leave the crystals alone.
/// </summary>
public sealed class SpendCrystalsController : CardDialog, ICrystalSpending
{
    private readonly IDialogQueue dialogs;
    private readonly ISpendingPreference preference;
    private Action? pending;

    public SpendCrystalsController(IDialogQueue dialogs, ISpendingPreference preference)
        : base(DialogTypes.SpendCrystals, TextKey.SpendTitle, null, 340)
    {
        this.dialogs = dialogs;
        this.preference = preference;
        // Over the boosters, the back key cancels the question rather than closing the panel.
        BackKeyHandler = ClickCancel;
        AddButtons(
            (nameof(ClickCancel), TextKey.Cancel, Palette.Neutral, ClickCancel),
            (nameof(ClickSpend), TextKey.Spend, Palette.TabButtonStore, ClickSpend));
    }

    public void Spend(int price, string what, Action spend)
    {
        if (!preference.AskBeforeSpendingCrystals)
        {
            spend();
            return;
        }
        int balance = GameDataHolder.GameDataRef().Crystals;
        Message.Text = Question(price, what, balance);
        pending = spend;
        dialogs.AddDialog(DialogTypes.SpendCrystals, overlay: true);
    }

    /// <summary>"Time skip for 100 crystals?" and the balance now and after, in the game's language.</summary>
    public static string Question(int price, string what, int balance) =>
        GameTexts.Count(TextKey.SpendPrice, price, what) + "\n" + GameTexts.Format(TextKey.SpendBalance, balance, balance - price);

    public void ClickCancel() => Close();

    /// <summary>Spends, then closes; the purchase checks the balance again, as it may have changed meanwhile.</summary>
    public void ClickSpend()
    {
        var spend = pending;
        Close();
        spend?.Invoke();
    }

    public override void Close()
    {
        pending = null;
        base.Close();
    }
}
