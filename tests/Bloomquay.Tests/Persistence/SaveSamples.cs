/*
 * Builds the played record that the save tests share, and turns records into save bytes and back
 * in memory. Played starts from Constants.CreateDefault and relies on it for the plants, boosters,
 * quests and timer data that it then changes by index. Bytes and Read go through SaveFormat
 * itself, so a test that uses both exercises the real writer and reader without touching a disk.
 */
using Bloomquay.State;
using Timer = Bloomquay.State.Timer;

namespace Bloomquay.Tests.Persistence;

/// <summary>Game records for the save tests.</summary>
internal static class SaveSamples
{
    /// <summary>A played record in which every stored member holds something other than its zero value.</summary>
    public static GameData Played()
    {
        var data = Constants.CreateDefault();
        data.Days = [new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Local), new DateTime(2026, 3, 2, 23, 59, 59, DateTimeKind.Local)];
        data.SessionCount = 7;
        data.RateGameShowCount = 1;
        // Seventeen significant digits, so a detour through float or through shortened text would
        // change the value.
        data.Oxygen = 1.2345678901234567e18;
        data.Level = 12;
        // Above 2,147,483,647, the largest int, so a value cut to 32 bits would show.
        data.Experience = 9_876_543_210;
        data.Crystals = -3;
        data.Timestamp = 1_780_000_000;
        data.TimersData.Timers.Add(new Timer { AutoRemove = true, Name = "RainTimeoutTimer", Diff = 300, Timestamp = 1_779_999_900, SpeedDiff = 300 });
        // The accented letters take two bytes each in UTF-8 and the flower three, so the length in
        // bytes differs from the length in characters.
        data.TimersData.Timers.Add(new Timer { Name = "Ünïcødé ✿ timer", Diff = 0.5, Timestamp = -1, SpeedDiff = 0 });
        data.TimersData.Uptime = 4242;
        data.TimersData.Offset = -12.5;
        // One text and one map are empty on purpose: they must come back empty, which is not the
        // same as absent.
        data.GameSettings = new GameSettings
        {
            Music = true, SoundFx = false, Notifications = true, PushesRequested = true, PushesRequestedIOS = true, IsSheetRemoteConfig = true,
            RemoteStringParams = new() { ["FloorsCount"] = "10", ["empty"] = "" },
            RemoteIntegerParams = new() { ["MaxPlantLevel"] = 60 },
            RemoteFloatParams = new() { ["RainBase"] = 1.75f },
            RemoteDoubleParams = new() { ["OfflineMultiplier"] = 1.5 },
            RemoteBoolParams = new() { ["InterstitialEnabled"] = false },
            RemoteIntegerArrayParams = new() { ["FloorsRequiredLevels"] = "[0,5,20]" },
            RemoteDoubleArrayParams = new(),
            RemoteFlowersParams = new() { ["0"] = "{\"Name\":\"Daisy\"}" },
        };
        data.UnlockedFloors = 3;
        data.DailyBonus = new Daily { CurrentDay = 4, LastDay = new DateTime(2026, 3, 2, 8, 0, 0, DateTimeKind.Local) };
        data.MaxFlower = 5;
        data.MaxBaseRev = 123.25;
        var daisy = data.Plants[0][0];
        daisy.Level = 50;
        daisy.IsBuyed = true;
        daisy.Floor = 1;
        daisy.Slot = 2;
        daisy.C = 0.5;
        // Plants[0] now holds more than one plant, and the next line marks the one at index 1, so
        // a mix-up of their order would show in InBox.
        data.Plants[0].Add(Plant.CreateDublicate(daisy));
        data.Plants[0][1].InBox = true;
        data.Boosters[2].Free = true;
        data.Boosters[0].Level = 4;
        data.QuestsCompleted = true;
        data.Quests[0].Completed = true;
        data.Quests[0].current = 50;
        data.Quests[1].current = 3;
        // Equal literals are one string object, so the writer meets the same reference twice and
        // the list must still come back with two entries.
        data.Purchased = ["flowers.ruby1", "flowers.ruby1"];
        // The values are boxed as string, int, long, double and bool. The int 1 and the long 2
        // must keep their separate types, not just their numbers.
        data.EventsToSend = [new Event { Parameters = new() { ["text"] = "a", ["int"] = 1, ["long"] = 2L, ["double"] = 2.5, ["bool"] = true } }];
        data.Tutorial = ["TutorialPlantFirstFlower", "TutorialTapsOnFlowers"];
        data.TutorialCompleted = true;
        data.TutorialFlowerTapsCounter = 9;
        data.TutorialFlowerUpgradeCounter = 2;
        data.DebugExperienceTimer = 3.75;
        data.DebugExperience = 17;
        // This and the next three assignments set members that are not stored. The round trip test
        // expects them back as zero or false, which would prove nothing if they were left unset.
        data.BufferForExp = 8;
        daisy.putAnimation = true;
        daisy.clickCounter = 3;
        data.EventsToSend[0].ToDelete = true;
        return data;
    }

    public static byte[] Bytes(GameData data)
    {
        using var stream = new MemoryStream();
        Bloomquay.Persistence.SaveFormat.Write(stream, data);
        // Copies just the bytes written, without the spare capacity of the stream's buffer.
        return stream.ToArray();
    }

    public static GameData Read(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return Bloomquay.Persistence.SaveFormat.Read(stream);
    }
}
