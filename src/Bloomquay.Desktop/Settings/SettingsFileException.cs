namespace Bloomquay.Desktop.Settings;

/// <summary>A deployment settings file the program cannot use; the message is the line shown to the user.</summary>
public sealed class SettingsFileException(string message) : Exception(message);
