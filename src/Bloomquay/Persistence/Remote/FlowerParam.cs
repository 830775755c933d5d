namespace Bloomquay.Persistence.Remote;

/// <summary>The tuning of one catalogue flower, as the flowers parameter file gives it.</summary>
public sealed class FlowerParam
{
    public int table_position;
    public string? name;
    public int timeout;
    public double base_rev;
    public double rate_price;
    public double rate_b;
    public double c;
    public int required_level;
}
