using Bloomquay.Engine.Media;

namespace Bloomquay.Simulation;

/// <summary>Plays one new game with the balance player and keeps its timeline.</summary>
public static class BalanceSimulation
{
    private const int ProgressSteps = 200;

    /// <param name="progress">Hears the share of the time played, from 0 to 1, a few hundred times.</param>
    /// <param name="pictures">The picture names the program has, so that the game finds what it looks for.</param>
    public static SimulationResult Run(SimulationSettings settings, Action<double>? progress = null, IPictureAtlas? pictures = null)
    {
        using var game = new SimulatedGame(settings.ParameterFolder, pictures);
        if (!game.RunUntilLoaded())
            throw new InvalidOperationException("the game did not finish loading within a minute of play");
        var player = new BalancePlayer(game, settings.TapsPerSecond, settings.Adverts);
        double start = game.Seconds, length = settings.Hours * 3600;
        for (int step = 1; step <= ProgressSteps; step++)
        {
            player.PlayUntil(start + length * step / ProgressSteps);
            progress?.Invoke((double)step / ProgressSteps);
        }
        return new SimulationResult(settings, player.Samples, player.Events, game.Errors.Lines.ToArray(), player.DismissedDialogs.ToArray(), player.HeldScreens.ToArray(), game.Failures.ToArray());
    }
}
