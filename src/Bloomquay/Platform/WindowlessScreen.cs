namespace Bloomquay.Platform;

/// <summary>The screen of a host without a window: the choice is only kept.</summary>
public sealed class WindowlessScreen : IScreenMode
{
    public bool FullScreen { get; set; }
}
