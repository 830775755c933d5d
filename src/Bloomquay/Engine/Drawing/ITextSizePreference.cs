namespace Bloomquay.Engine.Drawing;

/// <summary>Whether the player wants the body texts (those that wrap: messages, captions, lists) a step larger where they fit.</summary>
public interface ITextSizePreference
{
    bool LargerText { get; }
}
