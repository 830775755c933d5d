namespace Bloomquay.Engine.Scene;

/// <summary>How a partly filled picture or panel shows its fill amount.</summary>
public enum FillMethod
{
    /// <summary>Filled from the left edge.</summary>
    Horizontal,

    /// <summary>Filled from the bottom edge.</summary>
    Vertical,
}
