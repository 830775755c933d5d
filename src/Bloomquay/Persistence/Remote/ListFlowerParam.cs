namespace Bloomquay.Persistence.Remote;

/// <summary>The flowers parameter file.</summary>
public sealed class ListFlowerParam
{
    public FlowerParam[]? flowers_params;
}
