using System.Text.Json.Serialization;

namespace Bloomquay.Simulation;

/// <summary>One figure of a run as the report lists it, with the most it may be when it has a target.</summary>
public sealed record Figure(string Name, double Value, FigureUnit Unit, double? AtMost = null)
{
    [JsonIgnore]
    public bool Met => AtMost is not { } limit || Value <= limit;
}
