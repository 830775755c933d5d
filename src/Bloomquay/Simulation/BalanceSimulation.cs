using Bloomquay.Engine.Media;

namespace Bloomquay.Simulation;

/// <summary>
/// Plays one new game with the balance player and keeps its timeline. With sessions the game is
/// closed for each time away and started again on the same data directory, as the player's phone
/// would: every return goes through the game's own start-up.
/// </summary>
public static class BalanceSimulation
{
    private const int ProgressSteps = 200;

    /// <param name="progress">Hears the seconds simulated so far, time away included, a few hundred times.</param>
    /// <param name="pictures">The picture names the program has, so that the game finds what it looks for.</param>
    public static SimulationResult Run(SimulationSettings settings, Action<double>? progress = null, IPictureAtlas? pictures = null)
    {
        using var device = new SimulatedDevice(settings.ParameterFolder, pictures, settings.Seed, settings.AdFillRate, settings.DataDirectory);
        var player = new BalancePlayer(settings.TapsPerSecond, settings.Adverts);
        var steps = settings.Sessions?.Over(settings.Seconds) ?? [new SessionStep(true, settings.Seconds)];
        double planned = 0, away = 0, mark = settings.Seconds / ProgressSteps;
        SimulatedGame? game = null;
        var (level, oxygen) = (0, 0.0);
        try
        {
            foreach (var step in steps)
            {
                planned += step.Seconds;
                if (!step.Playing)
                {
                    if (game is not null) (level, oxygen) = Close(player, ref game);
                    // The start and the close take a few frames; the clock keeps to the plan.
                    device.Away(Math.Max(0, planned - device.Seconds));
                    away += step.Seconds;
                    progress?.Invoke(device.Seconds);
                    continue;
                }
                if (game is null)
                {
                    game = device.Open();
                    if (!game.RunUntilLoaded()) throw new InvalidOperationException("the game did not finish loading within a minute of play");
                    player.Begin(game, away);
                    away = 0;
                }
                if (!PlayStep(player, device, planned, mark, progress)) break;
            }
        }
        finally
        {
            if (game is not null) (level, oxygen) = Close(player, ref game);
        }
        return new SimulationResult(settings, player.Samples, player.Events, player.Returns, level, oxygen, device.Errors.Lines.ToArray(),
            player.DismissedDialogs.ToArray(), player.HeldScreens.ToArray(), device.Failures.Select(f => f.ToString()).ToArray());
    }

    // Plays to the end of the step in slices, for the progress; false when play ended before it.
    private static bool PlayStep(BalancePlayer player, SimulatedDevice device, double end, double slice, Action<double>? progress)
    {
        while (device.Seconds < end)
        {
            bool played = player.PlayUntil(Math.Min(end, (Math.Floor(device.Seconds / slice) + 1) * slice));
            progress?.Invoke(device.Seconds);
            if (!played) return false;
        }
        return true;
    }

    private static (int Level, double Oxygen) Close(BalancePlayer player, ref SimulatedGame? game)
    {
        player.End();
        var closed = (game!.Record.Level + 1, game.Record.Oxygen);
        game.Dispose();
        game = null;
        return closed;
    }
}
