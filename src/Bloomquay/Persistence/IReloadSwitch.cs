namespace Bloomquay.Persistence;

/// <summary>Which reload the return from the background runs: the full one, or the partial one after an advert or a purchase sheet.</summary>
public interface IReloadSwitch
{
    /// <summary>False: the next return only pays the time away at full production.</summary>
    void SetReloadEnabled(bool enabled);
}
