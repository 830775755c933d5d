using Bloomquay.Engine;
using Bloomquay.Engine.Scene;
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Game;

/// <summary>
/// The waiting overlay shown while a rewarded advert or a purchase is being prepared; its
/// cancel button gives up the wait.
/// </summary>
public sealed class LoadingController : Dialog
{
    public static string WaitingText => GameTexts.Get(TextKey.Loading);

    public readonly TextNode Text;

    private readonly Action cancelPending;
    private readonly Func<bool> covered;
    private readonly PanelNode box;
    private readonly ButtonNode cancel;

    /// <param name="cancelPending">Gives up the pending advert when the player cancels.</param>
    /// <param name="covered">A service's own screen (the purchase sheet, an advert) is over the game.</param>
    public LoadingController(Action cancelPending, Func<bool> covered)
        : base(DialogTypes.Loading)
    {
        this.cancelPending = cancelPending;
        this.covered = covered;
        BlocksPointer = true;
        box = Widgets.Panel(this, "Box", new Rect(120, 360, 300, 220), Palette.Card, 24);
        Text = Widgets.Text(box, nameof(Text), new Rect(0, 30, 300, 60), 32, Palette.DarkText, TextKey.Loading);
        cancel = Widgets.Button(this, "CancelLoadingButton", new Rect(170, 480, 200, 70), Palette.Neutral, TextKey.Cancel, 28, CancelLoadingClick);
    }

    protected internal override bool OverridesFrameWork => true;

    /// <summary>
    /// Under the screen it waits for, the overlay keeps out of sight: the player sees one thing to
    /// answer. A covered game runs no frame work, so the last frame before the cover decides, and
    /// the first after it shows the overlay again if the wait goes on.
    /// </summary>
    protected internal override void OnFrame(float deltaTime)
    {
        base.OnFrame(deltaTime);
        bool under = covered();
        box.Shown = cancel.Shown = !under;
        Color = under ? Rgba.Transparent : Backdrop;
    }

    public void CancelLoadingClick()
    {
        Close();
        cancelPending();
    }
}
