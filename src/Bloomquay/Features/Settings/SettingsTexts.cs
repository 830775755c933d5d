using Bloomquay.State;

namespace Bloomquay.Features.Settings;

/// <summary>The player's texts of the settings dialog.</summary>
public static class SettingsTexts
{
    public const string On = "On";
    public const string Off = "Off";
    public const string Exported = "Save code copied to the clipboard and kept in exports/";
    public const string NoCode = "No save code on the clipboard or in exports/.";
    public const string NotWritten = "The save could not be written; nothing was changed.";
    public const string ImportQuestion = "The game you are playing is replaced by the code's. It is kept as the backup.";

    public const string Shortcuts =
        "1 2 3  flowers, boosters, store\nM  sound on or off\nSpace  tap the pot under the mouse\n" +
        "Enter  the front dialog's main button\nF11  full screen";

    public static string OnOff(bool on) => on ? On : Off;

    /// <summary>The notation by its name and an example: "15m" alone reads like fifteen minutes.</summary>
    public static string Notation(NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => "Scientific 1.50e7",
        NumberNotation.Engineering => "Engineering 15.0e6",
        _ => "Short 15m",
    };
}
