using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui;

/// <summary>How the key list names a key: an entry of the texts, or the letters printed on it.</summary>
public readonly record struct KeyName(TextKey? Text, string Printed)
{
    public static implicit operator KeyName(TextKey text) => new(text, "");

    public static implicit operator KeyName(string printed) => new(null, printed);
}
