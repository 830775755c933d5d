using System.Collections;
using Bloomquay.Engine.Scheduling;
using Bloomquay.State;

namespace Bloomquay.Ui;

/// <summary>The bounces and count-ups played when rewards are paid.</summary>
public sealed partial class GUIController
{
    private const int CountUpSteps = 10;

    /// <summary>Bounces the oxygen display; a positive amount also counts the balance up to old + amount.</summary>
    public void AnimateOxygenBounce(double addOxygenValue, Action? onEnd)
    {
        if (addOxygenValue > 0) scheduler.Start(CountUp(addOxygenValue, GameDataHolder.GameDataRef().Oxygen, ShowOxygen, onEnd), this);
        MainOxygenIconBounceAnimator.SetTrigger(OxygenIconBounceTrigger);
        MainOxygenTextBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
        MainOxygenTextTwinBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
    }

    /// <summary>Bounces the crystal display; a positive amount also counts the balance up.</summary>
    public void AnimateCrystalBounce(double addCrystalValue, Action? onEnd)
    {
        if (addCrystalValue > 0) scheduler.Start(CountUp(addCrystalValue, GameDataHolder.GameDataRef().Crystals, ShowCrystals, onEnd), this);
        MainCrystalIconBounceAnimator.SetTrigger(OxygenIconBounceTrigger);
        MainCrystalTextBounceAnimator.SetTrigger(OxygenTextBounceTrigger);
    }

    /// <summary>The bump of the crystal counter when crystals come in.</summary>
    public void AnimateCrystals()
    {
        MainCrystalTextBounceAnimator.ResetState();
        MainCrystalTextBounceAnimator.SetTrigger(ClickTrigger);
    }

    /// <summary>Ten figures from old to old + amount, each shown a shorter while than the one before.</summary>
    private IEnumerator CountUp(double amount, double old, Action<string> show, Action? onEnd)
    {
        animActive = true;
        double step = amount / CountUpSteps;
        for (int i = 0; i < CountUpSteps; i++)
        {
            show(MoneyFormat.Default(Math.Floor(old + step * (i + 1))));
            yield return Wait.Seconds(0.1 / (i + 1));
        }
        animActive = false;
        onEnd?.Invoke();
    }

    private void ShowOxygen(string text)
    {
        OxygenText.Text = text;
        OxygenTextTwin.Text = text;
    }

    private void ShowCrystals(string text) => CrystalsText.Text = text;
}
