using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;

namespace Bloomquay.Features.DailyBonus;

/// <summary>One day of the calendar: its number, the reward's icon (or the future day's) and the line under it.</summary>
public sealed class DailyRewardController
{
    public const float Width = 90, Height = 100;

    public readonly Node Cell;
    public readonly ImageNode Bg;
    public readonly ImageNode Icon;
    public readonly ImageNode IconDisabled;
    public readonly PanelNode PositionBg;
    public readonly TextNode Position;
    public readonly TextNode Day;

    /// <summary>The tick over a day already received.</summary>
    public readonly ImageNode Received;

    public DailyRewardController(Node row, int cell, float x)
    {
        Cell = row.Add(new Node("Cell" + cell, x, 0, Width, Height));
        Bg = Cell.Add(new ImageNode(nameof(Bg), 0, 0, Width, Height) { BlocksPointer = false });
        Day = Widgets.Text(Cell, nameof(Day), new Rect(0, 4, Width, 22), 18, Palette.DarkText);
        Icon = Widgets.Image(Cell, nameof(Icon), new Rect(19, 24, 52, 46), null);
        IconDisabled = Widgets.Image(Cell, nameof(IconDisabled), new Rect(19, 24, 52, 46), null);
        Received = Widgets.Image(Cell, nameof(Received), new Rect(Width - 40, 36, 34, 34), DailyBonusController.TickPicture);
        PositionBg = Widgets.Panel(Cell, nameof(PositionBg), new Rect(5, 73, Width - 10, 22), Palette.TopBar, 8);
        Position = Widgets.Text(Cell, nameof(Position), new Rect(5, 73, Width - 10, 22), 14, Palette.Text);
    }
}
