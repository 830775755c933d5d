namespace Bloomquay.Simulation;

/// <summary>How a figure of the report is counted, and so written.</summary>
public enum FigureUnit
{
    Seconds,
    Count,
    Oxygen,
}
