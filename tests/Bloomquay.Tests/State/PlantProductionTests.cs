/*
 * Follows a flower's yield into the oxygen balance and the experience buffer. Product scales the
 * yield by its argument and by the running boosts, adds the result to the balance and the buffer,
 * and lets the buffer turn into experience once it passes 10. Timers decide the rest: a growth
 * timer blocks production, while the fertilizer and doubling timers multiply it.
 */
using Bloomquay.State;

namespace Bloomquay.Tests.State;

[Collection(GameCollection.Name)]
public sealed class PlantProductionTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    private void StartFertilizerAndDoubling()
    {
        game.Timers.SetTimer(Booster.GetBoosterFertilizerRef().TimerName, 7, false);
        game.Timers.SetTimer(Constants.X2TimerName, 600, true);
    }

    [Fact]
    public void Tap_pays_the_yield_and_buffers_its_experience()
    {
        var daisy = game.PlantFlower(0, 1, 1);
        daisy.Level = 9;

        daisy.Product(1);

        Assert.Equal(610, game.Data.Oxygen);
        Assert.Equal(10, game.Data.BufferForExp);
        // The buffer holds exactly 10, which is not yet enough to credit.
        Assert.Equal(0, game.Data.Experience);

        daisy.Product(0.25f);

        Assert.Equal(612.5, game.Data.Oxygen);
        // The quarter tap adds 2.5 before crediting, so 12.5 gives 1.25, rounds to 1 and empties
        // the buffer.
        Assert.Equal(1, game.Data.Experience);
        Assert.Equal(0, game.Data.BufferForExp);
    }

    /// <summary>
    /// A yield of 1 times 3 for fertilizer and 2 for doubling pays 6. The experience multiplier
    /// makes 12 of that, which passes 10 and credits 1; without it, 6 would just stay buffered.
    /// </summary>
    [Fact]
    public void Boosts_multiply_the_yield_and_the_experience()
    {
        var daisy = game.PlantFlower(0, 1, 1);
        Constants.FertilizerMultiplier = 3;
        Constants.ExperienceMultiplier = 2;
        StartFertilizerAndDoubling();

        daisy.Product(1);

        Assert.Equal(606, game.Data.Oxygen);
        Assert.Equal(1, game.Data.Experience);
    }

    /// <summary>
    /// The boost depends on the timer being present, not on time left: 60 is far past its length of
    /// 7, yet the yield is still doubled.
    /// </summary>
    [Fact]
    public void A_run_out_fertilizer_timer_still_multiplies_until_removed()
    {
        var daisy = game.PlantFlower(0, 1, 1);
        game.Timers.SetTimer(Booster.GetBoosterFertilizerRef().TimerName, 7, false);
        game.Clock.Advance(60);

        daisy.Product(1);

        Assert.Equal(602, game.Data.Oxygen);
    }

    [Fact]
    public void Growing_or_unplanted_flowers_pay_nothing()
    {
        var daisy = game.PlantFlower(0, 1, 1);
        game.Timers.SetTimer(daisy.TimeoutTimerName, daisy.Timeout, true);
        var peonies = game.Flower(1);
        peonies.IsBuyed = true;

        daisy.Product(0.25f);
        peonies.Product(1);

        Assert.Equal(600, game.Data.Oxygen);
        Assert.Equal(0, game.Data.BufferForExp);
        Assert.False(daisy.CanProduceOxygen());
        Assert.True(daisy.HasTimer());
    }

    /// <summary>
    /// Two producing copies yield 1 each, times 2 for fertilizer and 2 for doubling, which makes 8.
    /// The growing copy adds nothing, and boosting the finished sum again would give 32.
    /// </summary>
    [Fact]
    public void Production_sum_boosts_every_producing_copy_once()
    {
        game.PlantFlower(0, 1, 1);
        game.PlantCopy(0, 1, 2);
        var growing = game.PlantCopy(0, 1, 3);
        game.Timers.SetTimer(growing.TimeoutTimerName, 10, true);
        StartFertilizerAndDoubling();

        Assert.Equal(8, Plant.GetOxygenSumByIndex(0));
        Assert.Equal(0, Plant.GetOxygenSumByIndex(1));
    }
}
