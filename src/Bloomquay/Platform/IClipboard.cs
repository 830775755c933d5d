namespace Bloomquay.Platform;

/// <summary>The system's clipboard, for text: save codes go through it.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    void SetText(string text);
}
