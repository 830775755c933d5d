using Bloomquay.State;

namespace Bloomquay.Benchmarks;

/// <summary>
/// The running game with every floor open and all forty pots planted at level 20, optionally on
/// a catalogue grown to many copies of each flower and with the Rain booster running.
/// </summary>
internal static class PlantedBuilding
{
    public static BenchGame Create(int copies, bool withRain)
    {
        var game = new BenchGame();
        game.RunUntilLoaded();
        var data = GameDataHolder.GameDataRef();
        data.TutorialCompleted = true;
        data.UnlockedFloors = Constants.FloorsCount - 1;
        foreach (var list in data.Plants.Values)
        {
            while (list.Count < copies) list.Add(Plant.CreateDublicate(list[^1]));
        }
        int place = 0;
        for (int key = 0; place < Constants.FloorsCount * Plant.SlotsPerFloor; key = (key + 1) % data.Plants.Count)
        {
            var flower = NextUnplanted(data.Plants[key]);
            flower.IsBuyed = true;
            flower.Level = 20;
            flower.Floor = place / Plant.SlotsPerFloor + 1;
            flower.Slot = place % Plant.SlotsPerFloor + 1;
            place++;
        }
        if (withRain) GameDataHolder.TimersRef().SetTimer(Booster.GetBoosterRainRef().TimerName, 1e9, false);
        // Warm up: pop-up pools, label caches, the first refreshes and the adverts' start-up
        // timeline, whose last placements load about six seconds into the game.
        game.Host.RunSeconds(7);
        return game;
    }

    private static Plant NextUnplanted(List<Plant> copies)
    {
        foreach (var flower in copies)
        {
            if (!flower.IsPlanted()) return flower;
        }
        var copy = Plant.CreateDublicate(copies[^1]);
        copies.Add(copy);
        return copy;
    }
}
