namespace Bloomquay.Game;

/// <summary>Pays or offers the production of the time away; the game controller calls it at every load.</summary>
public interface IOfflineEarnings
{
    /// <summary>After a time away from the game.</summary>
    void Offline();

    /// <summary>After a time spent in an advert or a purchase screen.</summary>
    void OfflineForAd();
}
