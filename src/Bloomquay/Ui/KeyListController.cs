using System.Globalization;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// The key list, shown over whatever is open by "?" or F1 and from the settings: every shortcut
/// of the keyboard and every button of the gamepad, each with what it does.
/// </summary>
public sealed class KeyListController : CardDialog
{
    private const float CardHeight = 770, LineHeight = 30, HeadingHeight = 40, Top = 78, KeysWidth = 150;

    public KeyListController()
        : base(DialogTypes.Keys, TextKey.KeysTitle, null, CardHeight)
    {
        Message.Shown = false;
        // Over another dialog, the back key closes the list first.
        BackKeyHandler = Close;
        float y = Top;
        y = Section("Keyboard", TextKey.Keyboard, KeyListTexts.Keyboard, y);
        Section("Gamepad", TextKey.Gamepad, KeyListTexts.Gamepad, y + 8);
        AddButtons((nameof(ClickClose), TextKey.Close, Palette.Positive, ClickClose));
    }

    public void ClickClose() => Close();

    private float Section(string name, TextKey heading, (KeyName Keys, TextKey Meaning)[] lines, float y)
    {
        Widgets.Text(Card, name + "Heading", new Rect(30, y, CardWidth - 60, HeadingHeight), 24, Palette.DarkText, HorizontalAlign.Left, heading);
        y += HeadingHeight;
        for (int i = 0; i < lines.Length; i++)
        {
            string row = name + i.ToString(CultureInfo.InvariantCulture);
            var (keys, meaning) = lines[i];
            var keysRect = new Rect(30, y, KeysWidth, LineHeight);
            if (keys.Text is { } named) Widgets.Text(Card, row + "Keys", keysRect, 18, Palette.TopBar, HorizontalAlign.Left, named);
            else Widgets.Text(Card, row + "Keys", keysRect, 18, Palette.TopBar, HorizontalAlign.Left, keys.Printed);
            // Body text: set regular, and a step larger where the player asks for it and the line has room.
            var text = Widgets.Text(Card, row, new Rect(30 + KeysWidth + 10, y, CardWidth - 70 - KeysWidth, LineHeight), 18, Palette.DarkText, HorizontalAlign.Left, meaning);
            text.Wrap = true;
            y += LineHeight;
        }
        return y;
    }
}
