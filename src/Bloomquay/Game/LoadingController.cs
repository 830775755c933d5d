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

    /// <param name="cancelPending">Gives up the pending advert when the player cancels.</param>
    public LoadingController(Action cancelPending)
        : base(DialogTypes.Loading)
    {
        this.cancelPending = cancelPending;
        BlocksPointer = true;
        var box = Widgets.Panel(this, "Box", new Rect(120, 360, 300, 220), Palette.Card, 24);
        Text = Widgets.Text(box, nameof(Text), new Rect(0, 30, 300, 60), 32, Palette.DarkText, TextKey.Loading);
        Widgets.Button(this, "CancelLoadingButton", new Rect(170, 480, 200, 70), Palette.Neutral, TextKey.Cancel, 28, CancelLoadingClick);
    }

    public void CancelLoadingClick()
    {
        Close();
        cancelPending();
    }
}
