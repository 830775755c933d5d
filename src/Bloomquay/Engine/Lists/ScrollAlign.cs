namespace Bloomquay.Engine.Lists;

/// <summary>Where a cell scrolled into view ends up in the list's window.</summary>
public enum ScrollAlign
{
    /// <summary>The cell's top edge at the window's top edge.</summary>
    Top,

    /// <summary>The cell's middle at the window's middle.</summary>
    Centre,
}
