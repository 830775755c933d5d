namespace Bloomquay.Simulation;

/// <summary>Something the player could buy: what it adds to production, what it costs, and how to take it.</summary>
internal sealed record Purchase(string What, double Gain, double Cost, Action Take)
{
    /// <summary>Production bought per oxygen: the higher, the sooner it pays back.</summary>
    public double Payback => Cost <= 0 ? double.PositiveInfinity : Gain / Cost;

    /// <summary>A floor, or a flower not owned yet: the player saves for these before any upgrade.</summary>
    public bool ComesFirst => What is "floor" or "buy" or "replace";
}
