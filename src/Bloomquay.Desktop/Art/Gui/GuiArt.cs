namespace Bloomquay.Desktop.Art.Gui;

/// <summary>The pictures of the interface and the sky behind the building, by the names the views use.</summary>
public static class GuiArt
{
    private const float Icon = 64;

    // The sky is stretched over the whole canvas and soft: the canvas's own resolution serves it.
    private const float BackgroundDetail = 0.5f;

    public static IEnumerable<ArtPiece> Pieces()
    {
        yield return new ArtPiece("oxygen", Icon, Icon, CurrencyIcons.Oxygen);
        yield return new ArtPiece("crystal", Icon, Icon, CurrencyIcons.Crystal);
        yield return new ArtPiece("star", Icon, Icon, CurrencyIcons.Star);
        // The boosters in their fixed order, then the crystals reward of the daily bonus.
        yield return new ArtPiece("boosters_0", Icon, Icon, BoosterIcons.Premium);
        yield return new ArtPiece("boosters_1", Icon, Icon, BoosterIcons.Rain);
        yield return new ArtPiece("boosters_2", Icon, Icon, BoosterIcons.Offline);
        yield return new ArtPiece("boosters_3", Icon, Icon, BoosterIcons.Crystals);
        yield return new ArtPiece("boosters_4", Icon, Icon, BoosterIcons.Fertilizer);
        yield return new ArtPiece("tab_flowers", Icon, Icon, ControlIcons.FlowersTab);
        yield return new ArtPiece("tab_boosters", Icon, Icon, ControlIcons.BoostersTab);
        yield return new ArtPiece("tab_store", Icon, Icon, ControlIcons.StoreTab);
        yield return new ArtPiece("clock", Icon, Icon, ControlIcons.Clock);
        yield return new ArtPiece("seed", Icon, Icon, ControlIcons.Seed);
        yield return new ArtPiece("video", Icon, Icon, ControlIcons.Video);
        yield return new ArtPiece("gift", Icon, Icon, ControlIcons.Gift);
        yield return new ArtPiece("hint_ring", Icon, Icon, HintArt.Ring);
        yield return new ArtPiece("disabled_stripes", DisabledArt.UnitsWide, DisabledArt.UnitsHigh, DisabledArt.Stripes);
        yield return PotPainter.Piece("pot");
        yield return new ArtPiece("sky", 60, 100, SkyPainter.Sky, BackgroundDetail);
    }
}
