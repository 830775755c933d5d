using Bloomquay.Ui;

namespace Bloomquay.Features.Floors;

/// <summary>What the building's rows and pots reach beyond themselves; the composition root makes it once.</summary>
/// <param name="Feedback">The sounds and vibration of a tap.</param>
/// <param name="Gui">The heads-up display, which tallies the taps' oxygen.</param>
/// <param name="Dialogs">An empty pot opens the flower list; the developers' floor opens the cheat panel.</param>
/// <param name="Rearrange">Whether the pots are being rearranged.</param>
/// <param name="GrowthBoost">A growing flower's offer of a shorter wait.</param>
/// <param name="DeveloperMode">A developer deployment: the cheat panel's button shows on its floor.</param>
public sealed record PlayFieldLinks(PlayFieldFeedback Feedback, GUIController Gui, IDialogQueue Dialogs,
    IRearrangeMode Rearrange, GrowthBoost GrowthBoost, bool DeveloperMode);
