using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.DailyBonus;

/// <summary>One day of the calendar: its number, the reward's icon (or the future day's) and the line under it.</summary>
public sealed class DailyRewardController
{
    /// <summary>
    /// DailyBonusController sizes its rows and card from these: five cells with gaps of 5 make a
    /// row 420 wide.
    /// </summary>
    public const float Width = 80, Height = 100;

    public readonly Node Cell;
    public readonly ImageNode Bg;
    public readonly ImageNode Icon;
    public readonly ImageNode IconDisabled;
    public readonly PanelNode PositionBg;
    public readonly TextNode Position;
    public readonly TextNode Day;

    /// <summary>The tick over a day already received.</summary>
    public readonly ImageNode Received;

    /// <summary>The star over today's day, in the tick's place: the three kinds of day differ by their mark, not only their colour.</summary>
    public readonly ImageNode Today;

    public DailyRewardController(Node row, int cell, float x)
    {
        Cell = row.Add(new Node("Cell" + cell, x, 0, Width, Height));
        Bg = Cell.Add(new ImageNode(nameof(Bg), 0, 0, Width, Height) { BlocksPointer = false });
        Day = Widgets.Text(Cell, nameof(Day), new Rect(0, 4, Width, 22), 18, Palette.DarkText);
        Icon = Widgets.Image(Cell, nameof(Icon), new Rect(16, 24, 48, 40), null);
        IconDisabled = Widgets.Image(Cell, nameof(IconDisabled), new Rect(16, 24, 48, 40), null);
        Received = Widgets.Image(Cell, nameof(Received), new Rect(Width - 30, 4, 26, 26), DailyBonusController.TickPicture);
        Today = Widgets.Image(Cell, nameof(Today), new Rect(Width - 30, 4, 26, 26), DailyBonusController.TodayPicture);
        var line = new Rect(4, 66, Width - 8, 30);
        PositionBg = Widgets.Panel(Cell, nameof(PositionBg), line, Palette.TopBar, 8);
        Position = Widgets.Text(Cell, nameof(Position), line, 13, Palette.Text);
        Position.Wrap = true;
        Position.VerticalAlign = VerticalAlign.Middle;
    }
}
