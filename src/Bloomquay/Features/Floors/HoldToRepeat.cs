using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Floors;

/// <summary>
/// A button whose action repeats while it is held. A tap does the action once, on release, as
/// before; a hold leaves the press-and-hold's first beat to that tap and repeats on its later
/// beats, and then its release does nothing more, so no tap ever acts twice.
/// </summary>
public sealed class HoldToRepeat
{
    private readonly ButtonNode button;
    private readonly Action action;
    private readonly Func<bool> repeats;
    private int beats;

    private HoldToRepeat(ButtonNode button, Action action, Func<bool> repeats)
    {
        this.button = button;
        this.action = action;
        this.repeats = repeats;
        Repeater = new PressAndHold(button);
        Repeater.OnEveryQuarterSecond += Beat;
        button.Pointer.Down += _ => beats = 0;
        button.AddClickListener(Tap);
    }

    public PressAndHold Repeater { get; }

    /// <param name="repeats">Whether holding may repeat now (a pot repeats its harvest, never its planting).</param>
    public static HoldToRepeat Attach(ButtonNode button, Action action, Func<bool>? repeats = null) =>
        new(button, action, repeats ?? (() => true));

    private void Tap()
    {
        if (beats < 2) action();
    }

    private void Beat()
    {
        beats++;
        if (beats >= 2 && button.Interactable && button.IsVisibleInTree && repeats()) action();
    }
}
