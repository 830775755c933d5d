using Bloomquay.Desktop.Art.Shapes;

namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The pictures of the building and the interface, by the names the views use.</summary>
public static class GuiArt
{
    private const float Icon = 64;

    // The building rows are as wide as the canvas and soft: the canvas's own resolution serves them.
    private const float BackgroundDetail = 0.5f;

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("oxygen", Icon, Icon, CurrencyIcons.Oxygen);
        yield return new ArtPiece("crystal", Icon, Icon, CurrencyIcons.Crystal);
        yield return new ArtPiece("star", Icon, Icon, CurrencyIcons.Star);
        yield return new ArtPiece("lock", Icon, Icon, CurrencyIcons.Lock);
        // The boosters in their fixed order, then the crystals reward of the daily bonus.
        yield return new ArtPiece("boosters_0", Icon, Icon, BoosterIcons.Premium);
        yield return new ArtPiece("boosters_1", Icon, Icon, BoosterIcons.Rain);
        yield return new ArtPiece("boosters_2", Icon, Icon, BoosterIcons.Offline);
        yield return new ArtPiece("boosters_3", Icon, Icon, BoosterIcons.Crystals);
        yield return new ArtPiece("boosters_4", Icon, Icon, BoosterIcons.Fertilizer);
        yield return new ArtPiece("bee", Icon, Icon, BoosterIcons.Bee);
        yield return new ArtPiece("tab_flowers", Icon, Icon, ControlIcons.FlowersTab);
        yield return new ArtPiece("tab_boosters", Icon, Icon, ControlIcons.BoostersTab);
        yield return new ArtPiece("tab_store", Icon, Icon, ControlIcons.StoreTab);
        yield return new ArtPiece("clock", Icon, Icon, ControlIcons.Clock);
        yield return new ArtPiece("seed", Icon, Icon, ControlIcons.Seed);
        yield return new ArtPiece("video", Icon, Icon, ControlIcons.Video);
        yield return new ArtPiece("close", Icon, Icon, ControlIcons.Close);
        yield return new ArtPiece("check", Icon, Icon, ControlIcons.Check);
        yield return new ArtPiece("gift", Icon, Icon, ControlIcons.Gift);
        foreach (var (name, colour) in ButtonColours)
            yield return new ArtPiece(name, ButtonPainter.UnitsWide, ButtonPainter.UnitsHigh, s => ButtonPainter.Paint(s, Colour.Hex(colour)));
        yield return new ArtPiece("pot", PotPainter.UnitsWide, PotPainter.UnitsHigh, s => PotPainter.Paint(s, Colour.Hex("#e27b4f")));
        yield return new ArtPiece("floor", BuildingPainter.Width, BuildingPainter.FloorHeight, BuildingPainter.Floor, BackgroundDetail);
        yield return new ArtPiece("floor_locked", BuildingPainter.Width, BuildingPainter.FloorHeight, BuildingPainter.LockedFloor, BackgroundDetail);
        yield return new ArtPiece("roof", BuildingPainter.Width, BuildingPainter.RoofHeight, BuildingPainter.Roof, BackgroundDetail);
        yield return new ArtPiece("street", BuildingPainter.Width, BuildingPainter.StreetHeight, BuildingPainter.Street, BackgroundDetail);
        yield return new ArtPiece("sky", 60, 100, BuildingPainter.Sky, BackgroundDetail);
        yield return new ArtPiece("cloud", 120, 64, BuildingPainter.Cloud);
        yield return new ArtPiece("bar_back", 200, 24, s => s.Part(RoundedBox.FromEdges(1.5f, 1.5f, 198.5f, 22.5f, 10), Colour.Hex("#5b4636"), 0.2f, 1.4f));
        yield return new ArtPiece("bar_fill", 200, 24, s => s.Part(RoundedBox.FromEdges(1.5f, 1.5f, 198.5f, 22.5f, 10), Paint.Vertical(Colour.Hex("#9bf08f"), Colour.Hex("#36b24a")), Colour.Hex("#36b24a"), 1.4f));
    }

    private static readonly (string Name, string Colour)[] ButtonColours =
    [
        ("button_green", "#43c35a"), ("button_orange", "#ff9f1c"), ("button_blue", "#3fa2ff"),
        ("button_pink", "#ff5c9a"), ("button_purple", "#8a5cff"), ("button_grey", "#a3abb5"),
    ];
}
