using System.Globalization;
using System.Numerics;
using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Persistence;
using Bloomquay.Services.Analytics;
using Bloomquay.State;
using Bloomquay.Time;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.DailyBonus;

/// <summary>
/// The daily bonus: a calendar of 30 days in six rows of five, the five rewards repeating, with
/// the days received, today's and those to come. Only collecting advances the run: a day offered
/// and not collected is offered again. The back key leaves it open.
/// </summary>
public sealed class DailyBonusController : CardDialog
{
    public const int RowCount = 6, CellsPerRow = 5, DaysInRun = RowCount * CellsPerRow;
    public const string ReceiveEvent = "receive_daily_bonus";
    public static string ReceivedText => GameTexts.Get(TextKey.Received);
    public static string FreeUpgradeText => GameTexts.Get(TextKey.FreeUpgrade);
    public const string TickPicture = "daily_tick";
    public const string TodayPicture = "daily_today";

    private const float Gap = 5, GridTop = 96, CardHeight = GridTop + RowCount * (DailyRewardController.Height + Gap) - Gap + 20 + ButtonHeight + 20;

    public readonly string BgRewardDisabled = "daily_cell";
    public readonly string BgRewardCurrent = "daily_cell_today";
    public readonly string IconDisabled = "daily_locked";

    /// <summary>The tint of a received day's cell.</summary>
    public readonly Rgba Active = Rgba.FromBytes(196, 226, 184);

    /// <summary>The tint of today's and future days' cells: the picture as painted.</summary>
    public readonly Rgba Disabled = Rgba.White;

    /// <summary>Row r (1 to 6) is entry r - 1; cell c shows day 5 × (r − 1) + c + 1.</summary>
    public readonly DailyRewardController[][] DailyRewardRows;

    public readonly ButtonNode ClickCollectButton;

    private readonly IGameSaving saving;

    // When the calendar on screen was offered: its collection counts for that day. Null once paid.
    private DateTime? offeredAt;

    public DailyBonusController(IGameSaving saving)
        : base(DialogTypes.DailyBonus, TextKey.DailyTitle, TextKey.DailyMessage, CardHeight)
    {
        this.saving = saving;
        // One line between the title and the calendar, clear of both.
        Message.Position = new Vector2(30, 68);
        Message.Size = new Vector2(CardWidth - 60, 24);
        Message.FontSize = 22;
        var card = Card.WorldRect;
        float rowWidth = CellsPerRow * (DailyRewardController.Width + Gap) - Gap;
        DailyRewardRows = new DailyRewardController[RowCount][];
        for (int r = 1; r <= RowCount; r++)
        {
            float top = card.Y + GridTop + (r - 1) * (DailyRewardController.Height + Gap);
            var row = Add(new Node("Row" + r.ToString(CultureInfo.InvariantCulture), card.X + (CardWidth - rowWidth) / 2, top, rowWidth, DailyRewardController.Height));
            DailyRewardRows[r - 1] = new DailyRewardController[CellsPerRow];
            for (int c = 0; c < CellsPerRow; c++)
                DailyRewardRows[r - 1][c] = new DailyRewardController(row, c, c * (DailyRewardController.Width + Gap));
        }
        ClickCollectButton = AddButtons(("ClickCollect", TextKey.Collect, Palette.Positive, ClickCollect))[0];
    }

    /// <summary>The cell of row r (1 to 6), position c (0 to 4).</summary>
    public DailyRewardController Cell(int r, int c) => DailyRewardRows[r - 1][c];

    /// <summary>Fills the calendar for today's offer; nothing is counted until the reward is collected.</summary>
    public void Setup()
    {
        var daily = GameDataHolder.GameDataRef().DailyBonus;
        int today = daily.CurrentDay;
        for (int r = 1; r <= RowCount; r++)
        {
            for (int c = 0; c < CellsPerRow; c++)
                ShowDay(Cell(r, c), CellsPerRow * (r - 1) + c, today, Constants.DailyRewards[c]);
        }
        offeredAt = Timers.Clock.LocalNow;
    }

    /// <summary>This run offered the calendar on that date and it is not paid: it comes back at the next start, not again now.</summary>
    public bool LeftUnpaidOn(DateTime day) => offeredAt?.Date == day.Date;

    /// <summary>
    /// Grants today's reward once, records the day of the offer and advances the run, closes the
    /// calendar, starts a new run after day 30 and saves.
    /// </summary>
    public void ClickCollect()
    {
        if (offeredAt is not { } offered)
        {
            Close();
            return;
        }
        offeredAt = null;
        var data = GameDataHolder.GameDataRef();
        var rewards = Constants.DailyRewards;
        int index = Math.Clamp(data.DailyBonus.CurrentDay % CellsPerRow, 0, rewards.Length - 1);
        var reward = rewards[index];
        switch (reward.name)
        {
            case "crystals":
                data.Crystals += reward.amount;
                break;
            case "rain":
                Booster.GetBoosterRainRef().Free = true;
                break;
            case "fertilizer":
                Booster.GetBoosterFertilizerRef().Free = true;
                break;
            case "offline":
                Booster.GetBoosterOfflineRef().Free = true;
                break;
        }
        // The day of the offer: a calendar left open past midnight still lets the next day offer its own.
        data.DailyBonus.LastDay = offered;
        data.DailyBonus.CurrentDay += 1;
        Close();
        if (data.DailyBonus.CurrentDay >= DaysInRun) data.DailyBonus.CurrentDay = 0;
        Analytics.SendEvent(ReceiveEvent, 0);
        saving.Save();
    }

    /// <summary>Day d (from 0) of the run as seen on the day <paramref name="today"/>.</summary>
    private void ShowDay(DailyRewardController cell, int d, int today, Constants.DailyReward reward)
    {
        cell.Day.Text = (d + 1).ToString(CultureInfo.InvariantCulture);
        bool future = d > today;
        cell.Position.Shown = !future;
        cell.PositionBg.Shown = !future;
        cell.IconDisabled.Shown = future;
        cell.Icon.Shown = !future;
        cell.Received.Shown = d < today;
        cell.Today.Shown = d == today;
        if (future)
        {
            cell.Bg.Color = Disabled;
            cell.Bg.Sprite = BgRewardDisabled;
            cell.Icon.Sprite = IconDisabled;
            cell.IconDisabled.Sprite = IconDisabled;
            return;
        }
        cell.Icon.Sprite = reward.icon;
        if (d == today)
        {
            cell.Bg.Color = Disabled;
            cell.Bg.Sprite = BgRewardCurrent;
            cell.Position.Text = reward.name == "crystals" ? reward.amount.ToString(CultureInfo.InvariantCulture) : FreeUpgradeText;
        }
        else
        {
            cell.Bg.Color = Active;
            cell.Bg.Sprite = BgRewardDisabled;
            cell.Position.Text = ReceivedText;
        }
    }
}
