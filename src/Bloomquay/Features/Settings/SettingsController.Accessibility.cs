/*
 * Flips the three easier-play switches, opens the key list and moves the mark between the tabs. A
 * click on a row hands its flip to ChangeAccess, which applies it to the shared settings object
 * and redraws the rows from there. The constructor must create Options before the rows, and the
 * pages and marks before its first ShowPage, which ends in MarkPage.
 */
using Bloomquay.Ui;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Features.Settings;

/// <summary>The settings that make the game easier to play, the way to the key list, and the mark of the page shown.</summary>
public sealed partial class SettingsController
{
    public readonly SettingRow ReduceMotion;
    public readonly SettingRow AskBeforeSpending;
    public readonly SettingRow LargerText;

    private readonly AccessibilitySettings access;
    private readonly IDialogQueue dialogs;
    private readonly Engine.Scene.Node settingsMark;
    private readonly Engine.Scene.Node statisticsMark;
    private readonly Engine.Scene.Node savesMark;

    public void ReduceMotionClick() => ChangeAccess(() => access.ReduceMotion = !access.ReduceMotion);

    public void AskBeforeSpendingClick() => ChangeAccess(() => access.AskBeforeSpendingCrystals = !access.AskBeforeSpendingCrystals);

    public void LargerTextClick() => ChangeAccess(() => access.LargerText = !access.LargerText);

    /// <summary>The key list, over the settings; closing it comes back here.</summary>
    public void KeysClick() => dialogs.AddDialog(DialogTypes.Keys, overlay: true);

    /// <summary>
    /// Returns a tuple because readonly fields can be assigned only in the constructor. With its
    /// top of 348 the rows sit at 348, 406 and 464, just above the transfer buttons at 528.
    /// </summary>
    private (SettingRow, SettingRow, SettingRow) AddAccessibilityRows(float top) =>
    (
        new SettingRow(Options, nameof(ReduceMotion), TextKey.ReduceMotion, top, ReduceMotionClick),
        new SettingRow(Options, nameof(AskBeforeSpending), TextKey.AskBeforeSpending, top + SettingRow.Height, AskBeforeSpendingClick, twoLines: true),
        new SettingRow(Options, nameof(LargerText), TextKey.LargerText, top + SettingRow.Height * 2, LargerTextClick)
    );

    /// <summary>
    /// Copies the pages' Shown flags, so ShowPage must set those first.
    /// </summary>
    private void MarkPage()
    {
        settingsMark.Shown = Options.Shown;
        statisticsMark.Shown = Statistics.Root.Shown;
        savesMark.Shown = SavedGames.Root.Shown;
    }

    private void RefreshAccessibility()
    {
        ReduceMotion.Show(SettingsTexts.OnOff(access.ReduceMotion), access.ReduceMotion);
        AskBeforeSpending.Show(SettingsTexts.OnOff(access.AskBeforeSpendingCrystals), access.AskBeforeSpendingCrystals);
        LargerText.Show(SettingsTexts.OnOff(access.LargerText), access.LargerText);
    }

    /// <summary>
    /// The flip comes first: the rows read their state back from access.
    /// </summary>
    private void ChangeAccess(Action change)
    {
        change();
        RefreshAccessibility();
    }
}
