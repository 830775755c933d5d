using Bloomquay.Platform;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Ui.Small;

/// <summary>The question asked by the back key when no dialog is open: leave the game?</summary>
public sealed class ExitController : CardDialog
{
    private readonly Action releaseAnalytics;
    private readonly Action save;
    private readonly IAppQuit app;

    public ExitController(Action releaseAnalytics, Action save, IAppQuit app)
        : base(DialogTypes.Exit, TextKey.ExitTitle, TextKey.ExitMessage)
    {
        this.releaseAnalytics = releaseAnalytics;
        this.save = save;
        this.app = app;
        AddButtons(
            (nameof(ClickNo), TextKey.Stay, Palette.Positive, ClickNo),
            (nameof(ClickExit), TextKey.Leave, Palette.Negative, ClickExit));
    }

    public void ClickNo() => Close();

    /// <summary>Leaves without closing the dialog first: the game is saved on the way out.</summary>
    public void ClickExit()
    {
        releaseAnalytics();
        save();
        app.Quit();
    }
}
