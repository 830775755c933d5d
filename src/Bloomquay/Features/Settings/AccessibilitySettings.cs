using Bloomquay.Engine.Animation;
using Bloomquay.Engine.Drawing;
using Bloomquay.Platform;
using Bloomquay.Ui;

namespace Bloomquay.Features.Settings;

/// <summary>
/// The settings that make the game easier to play: less motion, a question before crystals are
/// spent (on unless turned off) and larger body texts. Kept in the preferences, not the save, and
/// read by the game at every use, so a change acts at once.
/// </summary>
public sealed class AccessibilitySettings : IMotionPreference, ITextSizePreference, ISpendingPreference
{
    public const string ReduceMotionKey = "reduce_motion";
    public const string AskBeforeSpendingKey = "ask_before_spending";
    public const string LargerTextKey = "larger_text";

    private readonly IPreferences preferences;

    public AccessibilitySettings(IPreferences preferences) => this.preferences = preferences;

    public bool ReduceMotion
    {
        get => Read(ReduceMotionKey, false);
        set => Write(ReduceMotionKey, value);
    }

    public bool AskBeforeSpendingCrystals
    {
        get => Read(AskBeforeSpendingKey, true);
        set => Write(AskBeforeSpendingKey, value);
    }

    public bool LargerText
    {
        get => Read(LargerTextKey, false);
        set => Write(LargerTextKey, value);
    }

    // Any stored number but 0 and 1 (edited by hand, or a newer version's) is the default.
    private bool Read(string key, bool byDefault) => preferences.GetInt(key, byDefault ? 1 : 0) switch
    {
        0 => false,
        1 => true,
        _ => byDefault,
    };

    private void Write(string key, bool value) => preferences.SetInt(key, value ? 1 : 0);
}
