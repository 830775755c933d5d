namespace Bloomquay.Features.FlowerList;

/// <summary>The five faces of a flower-list row, tested in this order.</summary>
public enum PlantRowState
{
    /// <summary>Planted and producing, or waiting in the seed box: upgrades.</summary>
    Owned,

    /// <summary>Planted and still growing: the button shows the time left and offers the advert.</summary>
    Growing,

    /// <summary>Paid for but not in a pot yet: the button plants it.</summary>
    BoughtNotPlaced,

    /// <summary>Available at the player's level: the button buys it.</summary>
    ForSale,

    /// <summary>The player's level is too low.</summary>
    Locked,
}
