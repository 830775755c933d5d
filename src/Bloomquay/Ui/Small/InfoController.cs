namespace Bloomquay.Ui.Small;

/// <summary>A message shown over the dialog below it, for instance when no pot is free.</summary>
public sealed class InfoController : CardDialog
{
    public const string NoFreePot = "Every pot is taken. Unlock a new floor or move a flower to the seed box.";

    public InfoController()
        : base(DialogTypes.Info, "Oops!", NoFreePot, 320)
    {
        AddButtons(("Close", "OK", Palette.Positive, Close));
    }
}
