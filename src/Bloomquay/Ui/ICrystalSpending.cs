namespace Bloomquay.Ui;

/// <summary>Where a purchase with crystals goes: it is made at once, or after the player agrees to the price.</summary>
public interface ICrystalSpending
{
    /// <summary>Runs <paramref name="spend"/> now, or once the player agrees to pay <paramref name="price"/> crystals for <paramref name="what"/>.</summary>
    void Spend(int price, string what, Action spend);
}
