namespace Bloomquay.State;

/// <summary>How amounts are written: the game's own short texts, or powers of ten for players who prefer them.</summary>
public enum NumberNotation
{
    /// <summary>"15m": three leading digits and a scale suffix.</summary>
    Short = 0,

    /// <summary>"1.50e7": one leading digit.</summary>
    Scientific = 1,

    /// <summary>"15.0e6": exponents in threes.</summary>
    Engineering = 2,
}
