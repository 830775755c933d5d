namespace Bloomquay.Persistence;

/// <summary>The game controller's loading, which the save-file loader hands over to.</summary>
public interface IGameLoading
{
    /// <summary>First load of the run, or the full reload after a return from the background.</summary>
    void Load();

    /// <summary>The return from an advertisement or a purchase screen.</summary>
    void PartiallyLoad();
}
