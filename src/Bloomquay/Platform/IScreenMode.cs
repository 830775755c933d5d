namespace Bloomquay.Platform;

/// <summary>Whether the game fills the screen; the window host remembers the choice between runs.</summary>
public interface IScreenMode
{
    bool FullScreen { get; set; }
}
