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

    public static string OnOff(bool on) => on ? On : Off;

    public static string Notation(NumberNotation notation) => notation switch
    {
        NumberNotation.Scientific => "1.50e7",
        NumberNotation.Engineering => "15.0e6",
        _ => "15m",
    };
}
