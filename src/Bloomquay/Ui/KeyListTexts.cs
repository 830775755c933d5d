using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>
/// Every shortcut of the keyboard and every button of the gamepad, as the key list shows them:
/// a key's name from the texts where a language names it, else as printed on the key.
/// </summary>
public static class KeyListTexts
{
    public static readonly (KeyName Keys, TextKey Meaning)[] Keyboard =
    [
        (TextKey.KeyTabs, TextKey.MeaningFocusOnOrBack),
        (TextKey.KeyArrows, TextKey.MeaningFocusThatWay),
        (TextKey.KeyEnterSpace, TextKey.MeaningPress),
        (TextKey.KeyEscape, TextKey.MeaningBack),
        ("1  2  3", TextKey.MeaningTabs),
        ("M", TextKey.MeaningSound),
        (TextKey.KeySpace, TextKey.MeaningTapPot),
        (TextKey.KeyEnter, TextKey.MeaningMainButton),
        ("F11", TextKey.MeaningFullScreen),
        ("?  F1", TextKey.MeaningKeyList),
    ];

    public static readonly (KeyName Keys, TextKey Meaning)[] Gamepad =
    [
        (TextKey.KeyDPad, TextKey.MeaningMoveFocus),
        ("A", TextKey.MeaningPress),
        ("B", TextKey.MeaningBack),
        ("LB  RB", TextKey.MeaningNeighbourTab),
        ("Start", TextKey.MeaningSettings),
    ];
}
