using Bloomquay.State;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>The player's texts of the settings dialog.</summary>
public static class SettingsTexts
{
    public static string On => GameTexts.Get(TextKey.On);
    public static string Off => GameTexts.Get(TextKey.Off);
    public static string Exported => GameTexts.Get(TextKey.SaveCodeExported);
    public static string NoCode => GameTexts.Get(TextKey.NoSaveCode);
    public static string NotWritten => GameTexts.Get(TextKey.SaveNotWritten);

    public static string OnOff(bool on) => on ? On : Off;

    /// <summary>The notation by its name and an example: "15m" alone reads like fifteen minutes.</summary>
    public static string Notation(NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => GameTexts.Format(TextKey.NotationScientific, "1.50e7"),
        NumberNotation.Engineering => GameTexts.Format(TextKey.NotationEngineering, "15.0e6"),
        _ => GameTexts.Format(TextKey.NotationShort, "15m"),
    };
}
