using Bloomquay.State;
using Bloomquay.Ui;

namespace Bloomquay.Tests.Game;

/// <summary>A daily bonus dialog reduced to what the offer needs: its setup records the day.</summary>
internal sealed class DailyOfferDialog : Dialog, IDailyBonusDialog
{
    public DailyOfferDialog()
        : base(DialogTypes.DailyBonus)
    {
    }

    public int Setups { get; private set; }

    public void Setup()
    {
        Setups++;
        GameDataHolder.GameDataRef().DailyBonus.LastDay = Bloomquay.Time.Timers.Clock.LocalNow;
    }
}
