using Bloomquay.State;

namespace Bloomquay.Ui;

/// <summary>The bounces and count-ups played when rewards are paid.</summary>
public sealed partial class GUIController
{
    /// <summary>Bounces the oxygen display; a positive amount also counts the balance up to old + amount.</summary>
    public void AnimateOxygenBounce(double addOxygenValue, Action? onEnd)
    {
        if (addOxygenValue > 0) CountBalanceUp(addOxygenValue, GameDataHolder.GameDataRef().Oxygen, ShowOxygen, onEnd);
        MainOxygenIconBounceAnimator.SetTrigger(OxygenIconBounceTrigger);
        MainOxygenTextBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
        MainOxygenTextTwinBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
    }

    /// <summary>Bounces the crystal display; a positive amount also counts the balance up.</summary>
    public void AnimateCrystalBounce(double addCrystalValue, Action? onEnd)
    {
        if (addCrystalValue > 0) CountBalanceUp(addCrystalValue, GameDataHolder.GameDataRef().Crystals, ShowCrystals, onEnd);
        MainCrystalIconBounceAnimator.SetTrigger(OxygenIconBounceTrigger);
        MainCrystalTextBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
    }

    /// <summary>The bump of the crystal counter when crystals come in.</summary>
    public void AnimateCrystals()
    {
        MainCrystalTextBounceAnimator.ResetState();
        MainCrystalTextBounceAnimator.SetTrigger(ClickTrigger);
    }

    /// <summary>Ten figures from old to old + amount (the last at once when less motion is wanted); the refresh leaves the balance texts alone meanwhile.</summary>
    private void CountBalanceUp(double amount, double old, Action<string> show, Action? onEnd)
    {
        animActive = true;
        double step = amount / CountUp.Steps;
        scheduler.Start(CountUp.Run(k => show(MoneyFormat.Default(Math.Floor(old + step * k))), 0.1, 0, () =>
        {
            animActive = false;
            onEnd?.Invoke();
        }, atOnce: Root.MotionReduced), this);
    }

    private void ShowOxygen(string text)
    {
        OxygenText.Text = text;
        OxygenTextTwin.Text = text;
    }

    private void ShowCrystals(string text) => CrystalsText.Text = text;
}
