using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// The key list, shown over whatever is open by "?" or F1 and from the settings: every shortcut
/// of the keyboard and every button of the gamepad, each with what it does.
/// </summary>
public sealed class KeyListController : CardDialog
{
    private const float CardHeight = 770, LineHeight = 30, HeadingHeight = 40, Top = 78, KeysWidth = 150;

    public KeyListController()
        : base(DialogTypes.Keys, "Keys", "", CardHeight)
    {
        Message.Shown = false;
        // Over another dialog, the back key closes the list first.
        BackKeyHandler = Close;
        float y = Top;
        y = Section("Keyboard", KeyListTexts.Keyboard, y);
        Section("Gamepad", KeyListTexts.Gamepad, y + 8);
        AddButtons((nameof(ClickClose), "Close", Palette.Positive, ClickClose));
    }

    public void ClickClose() => Close();

    private float Section(string heading, (string Keys, string Meaning)[] lines, float y)
    {
        Widgets.Text(Card, heading + "Heading", new Rect(30, y, CardWidth - 60, HeadingHeight), 24, Palette.DarkText, HorizontalAlign.Left, heading);
        y += HeadingHeight;
        for (int i = 0; i < lines.Length; i++)
        {
            string row = heading + i.ToString(CultureInfo.InvariantCulture);
            Widgets.Text(Card, row + "Keys", new Rect(30, y, KeysWidth, LineHeight), 18, Palette.TopBar, HorizontalAlign.Left, lines[i].Keys);
            // Body text: set regular, and a step larger where the player asks for it and the line has room.
            var meaning = Widgets.Text(Card, row, new Rect(30 + KeysWidth + 10, y, CardWidth - 70 - KeysWidth, LineHeight), 18, Palette.DarkText, HorizontalAlign.Left, lines[i].Meaning);
            meaning.Wrap = true;
            y += LineHeight;
        }
        return y;
    }
}
