using Bloomquay.Engine.Scene;
using Bloomquay.Platform.Ads.Desktop;
using Bloomquay.Services.Analytics;
using Bloomquay.State;

namespace Bloomquay.Tests.Game.Offline;

/// <summary>
/// A loaded new game whose flowers are set up by the test: planted copies with a chosen
/// production, the event parameters recorded, and the desktop advert watched to its end.
/// </summary>
internal sealed class PlayingGame : IDisposable
{
    public PlayingGame()
    {
        Assert.True(Game.RunUntilLoaded());
        Analytics.SecondService = Events;
        // Past the start-up timeline of the adverts, so that every placement has one loaded.
        Game.RunSeconds(AdvertsReady);
    }

    private const double AdvertsReady = 7;

    public TestGame Game { get; } = new();

    public RecordingSecondAnalytics Events { get; } = new();

    public GameData Record => Game.Record;

    /// <summary>Plants the first copy of a catalogue flower in the pot, producing the given oxygen per second.</summary>
    public Plant Produce(double perSecond, int key = 0, int floor = 1, int slot = 1)
    {
        var plant = Record.Plants[key][0];
        plant.BaseRev = 0;
        plant.C = perSecond;
        plant.Floor = floor;
        plant.Slot = slot;
        plant.IsBuyed = true;
        GameDataHolder.TimersRef().RemoveTimer(plant.TimeoutTimerName);
        Assert.Equal(perSecond, plant.Oxygen);
        return plant;
    }

    /// <summary>Takes every flower out of its pot, so that later frames produce nothing.</summary>
    public void StopProducing()
    {
        foreach (var plant in Plant.InKeyOrder())
        {
            plant.Floor = 0;
            plant.Slot = 0;
        }
    }

    /// <summary>The last save was made this long ago.</summary>
    public void LastSavedAgo(double seconds) =>
        Record.Timestamp = GameDataHolder.TimersRef().UnbiasedTimestamp() - seconds;

    /// <summary>Waits for the requested advert to load and show, watches it to its end and closes it.</summary>
    public void WatchAdvert() => CloseAdvertAfter(6);

    /// <summary>Waits for the requested advert to show and closes it after the given seconds.</summary>
    public void CloseAdvertAfter(double seconds)
    {
        var network = (DesktopAdNetwork)Game.Root.Platform.Advertising;
        Game.RunSeconds(1);
        Game.RunSeconds(seconds);
        network.Overlay.CloseButton.Click();
        Game.RunSeconds(0.1);
    }

    /// <summary>Runs the frames and lists every text the node showed, each change once.</summary>
    public List<string> TextsShown(TextNode text, int frames)
    {
        var texts = new List<string>();
        for (int frame = 0; frame < frames; frame++)
        {
            if (texts.Count == 0 || texts[^1] != text.Text) texts.Add(text.Text);
            Game.Host.RunFrame();
        }
        return texts;
    }

    public void Dispose() => Game.Dispose();
}
