/*
 * Runs the game's saving and loading from start-up to shutdown against real files in a test
 * directory. A test typically puts save or backup bytes on disk, lets the fixture start and load,
 * changes the live record, saves, and then inspects the record, the folder listing and the notice
 * offered to the player. Start-up and resume are scheduled work, so nothing happens until the host
 * is run for some simulated time. The nested restart class opens the same directory again with
 * fresh statics, to prove what survived on disk.
 */
using Bloomquay.Game;
using Bloomquay.Persistence;
using Bloomquay.State;
using Bloomquay.Tests.Time;
using Bloomquay.Time;

namespace Bloomquay.Tests.Persistence;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because the clock,
/// the HTTP service and the loaded game are reached through statics that parallel tests would
/// overwrite.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PersistDataTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every theory row starts
    /// with its own fixture.
    /// </summary>
    private readonly SaveFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void First_start_makes_a_new_game_then_hands_over_and_writes_nothing_before()
    {
        // Start-up is staged: at 0.25 s there is no record, at 0.35 s the record exists but the
        // controller has not been called, and at 0.65 s the controller has loaded once.
        game.Persist.Start();
        game.Host.RunSeconds(0.25);
        Assert.Null(game.Holder.gameData);

        game.Host.RunSeconds(0.1);
        Assert.NotNull(game.Holder.gameData);
        Assert.Equal(0, game.Controller.Loads);
        // Falls between creating the record and handing it over. A save in this gap must write no
        // file, or a half-started game could replace a real save.
        game.Persist.Save();
        Assert.False(File.Exists(game.SavePath));

        game.Host.RunSeconds(0.3);
        Assert.Equal(1, game.Controller.Loads);
        Assert.Equal(1, game.Data.SessionCount);
        Assert.Empty(game.Notifications.Scheduled);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("https://time.example.org/", true)]
    public void The_loaded_game_asks_the_configured_time_server_only(string? server, bool verified)
    {
        var answer = new FakeRequest();
        answer.Headers["Date"] = DateTime.UtcNow.ToString("R");
        var http = new FakeHttp(answer);
        // The service is static and has to be in place before the load, because the request is
        // made while the game loads.
        Timers.Http = http;
        game.Persist.TimeServerAddress = server;
        game.StartAndLoad();

        Assert.Equal(verified, GameDataHolder.TimersRef().IsVerified());
        // Without an address the list must be empty, so no built-in server is asked; with one,
        // exactly one request goes to it.
        Assert.Equal(server is null ? [] : [server], http.Requested);
    }

    [Fact]
    public void A_save_is_read_back_at_the_next_start_in_the_user_data_folder()
    {
        game.StartAndLoad();
        game.Data.Oxygen = 4321;
        game.Persist.Save();

        Assert.Equal(Path.Combine(game.Directory.Path, "userData", "saves.dat"), game.SavePath);
        var next = new SaveFixtureRestart(game);
        // The second run counts itself on top of the stored value: the first start saved a session
        // count of 1, so the restart shows 2.
        Assert.Equal(4321, next.Data.Oxygen);
        Assert.Equal(2, next.Data.SessionCount);
    }

    [Fact]
    public void Saving_keeps_the_replaced_file_as_backup()
    {
        game.StartAndLoad();
        game.Data.Oxygen = 1;
        // The first save has nothing to replace and makes no backup. The second turns the file
        // holding 1 into the backup and puts 2 in its place.
        game.Persist.Save();
        game.Data.Oxygen = 2;
        game.Persist.Save();

        Assert.Equal(["saves.dat", "saves.dat.bak"], game.FilesInUserData());
        Assert.Equal(1, SaveSamples.Read(File.ReadAllBytes(game.Persist.Files.BackupPath)).Oxygen);
        Assert.Equal(2, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_file_untouched_and_the_game_goes_on()
    {
        game.StartAndLoad();
        game.Persist.Save();
        var before = File.ReadAllBytes(game.SavePath);
        game.Storage.DiskFull = true;
        game.Data.Oxygen = 999;

        game.Persist.Save();

        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        // The exact listing also proves that the failed write left no temporary file behind and
        // did not turn the good save into a backup.
        Assert.Equal(["saves.dat"], game.FilesInUserData());
        // Save swallows the failure so play continues; the file layer underneath reports it by
        // returning false.
        Assert.False(game.Persist.Files.Write(game.Data));
    }

    public static TheoryData<string> Damage => new() { "empty", "zeros", "truncated", "garbage" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_set_aside_and_the_backup_loaded(string damage)
    {
        var backup = Constants.CreateDefault();
        // A value unlike a new game's oxygen, so reading 777 later proves that the backup was
        // loaded and not a default record.
        backup.Oxygen = 777;
        game.WriteSave(SaveSamples.Bytes(backup), game.Persist.Files.BackupPath);
        game.WriteSave(Damaged(damage));
        // Taken before the start, because loading moves the damaged file to another name.
        var damagedBytes = File.ReadAllBytes(game.SavePath);

        game.StartAndLoad();

        Assert.Equal(777, game.Data.Oxygen);
        var corrupt = Assert.Single(game.FilesInUserData(), name => name.StartsWith("saves.dat.corrupt-"));
        // The name carries the simulated UTC time. Its last three characters are cut off, so the
        // comparison stops at the minute.
        Assert.Equal("saves.dat.corrupt-20260314T" + SaveFixture.Start.ToUniversalTime().ToString("HHmm"), corrupt[..(corrupt.Length - 3)]);
        Assert.Equal(damagedBytes, File.ReadAllBytes(Path.Combine(game.Directory.UserData, corrupt)));
        Assert.Equal(SaveFiles.RestoredNotice, game.Persist.TakeLoadNotice());
        // Taking the notice clears it, so the player is told once.
        Assert.Null(game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void A_hundred_megabyte_file_is_set_aside_without_being_read()
    {
        game.WriteSave([]);
        // Setting the length gives 104,857,600 bytes without writing any content. With no backup
        // beside it, the load ends in a new game and the "lost" notice instead of the "restored"
        // one.
        using (var file = File.OpenWrite(game.SavePath)) file.SetLength(100L * 1024 * 1024);

        game.StartAndLoad();

        Assert.Equal(Constants.StartOxygenValue, game.Data.Oxygen);
        var corrupt = Assert.Single(game.FilesInUserData(), name => name.StartsWith("saves.dat.corrupt-"));
        Assert.Equal(100L * 1024 * 1024, new FileInfo(Path.Combine(game.Directory.UserData, corrupt)).Length);
        Assert.Equal(SaveFiles.LostNotice, game.Persist.TakeLoadNotice());
    }

    /// <summary>
    /// One refusal lets a later attempt at moving the damaged file succeed; a thousand is more than
    /// the test uses up, so the file stays where it is throughout.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(1000)]
    public void A_damaged_save_that_cannot_be_set_aside_is_never_replaced_nor_made_the_backup(int refusals)
    {
        var backup = Constants.CreateDefault();
        backup.Oxygen = 777;
        game.WriteSave(SaveSamples.Bytes(backup), game.Persist.Files.BackupPath);
        var backupBytes = File.ReadAllBytes(game.Persist.Files.BackupPath);
        byte[] damaged = [1, 2, 3];
        game.WriteSave(damaged);
        game.Storage.RefusedSetAsides = refusals;

        game.StartAndLoad();
        game.Data.Oxygen = 5;
        // A save normally turns the file it replaces into the backup. Here that would overwrite
        // the good backup with the three damaged bytes, so the damage must be moved away first or
        // the save must not be written.
        game.Persist.Save();

        Assert.Equal(backupBytes, File.ReadAllBytes(game.Persist.Files.BackupPath));
        if (refusals == 1)
        {
            var corrupt = Assert.Single(game.FilesInUserData(), name => name.StartsWith("saves.dat.corrupt-"));
            Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.Directory.UserData, corrupt)));
            Assert.Equal(5, SaveSamples.Read(File.ReadAllBytes(game.SavePath)).Oxygen);
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(game.SavePath));
        }
    }

    [Fact]
    public void With_save_and_backup_damaged_a_new_game_starts_and_both_are_kept()
    {
        game.WriteSave(Damaged("garbage"), game.Persist.Files.BackupPath);
        game.WriteSave(Damaged("zeros"));

        game.StartAndLoad();
        game.Persist.Save();

        Assert.Equal(Constants.CurrentBuild, game.Data.Build);
        Assert.Equal(1, game.Data.SessionCount);
        // Save and backup are set aside during the same load, so their new names must differ or
        // one would overwrite the other.
        Assert.Equal(2, game.FilesInUserData().Count(name => name.StartsWith("saves.dat.corrupt-")));
        Assert.Contains("saves.dat", game.FilesInUserData());
        Assert.Equal(SaveFiles.LostNotice, game.Persist.TakeLoadNotice());
    }

    [Fact]
    public void A_current_record_missing_members_gets_what_the_game_needs_from_a_new_game()
    {
        var record = SaveSamples.Played();
        // Marking the record as current keeps this case apart from the upgrade of older builds:
        // the gaps must be filled for a record that needs no upgrade.
        record.Build = Constants.CurrentBuild;
        // Drops the boosters at positions 2 and 3; the load has to bring Fertilizer and Offline
        // back at the end of the list.
        record.Boosters.RemoveRange(2, 2);
        var mirror = MirrorMapping.ToMirror<Mirrors.Build4.GameData>(record);
        mirror.Days = null!;
        mirror.Tutorial = null!;
        mirror.Quests = null!;
        game.WriteSave(ReferenceSerializer.Serialize(mirror));

        game.StartAndLoad();

        Assert.Equal(record.Oxygen, game.Data.Oxygen);
        Assert.Empty(game.Data.Days);
        Assert.Empty(game.Data.Tutorial);
        Assert.NotNull(game.Data.DailyBonus);
        Assert.Equal(["Premium", "Rain", "Fertilizer", "Offline"], game.Data.Boosters.Select(b => b.Name));
        // Level 4 comes from the played record, so filling the gaps must leave the surviving
        // boosters as they were.
        Assert.Equal(4, game.Data.Boosters[0].Level);
        Assert.Equal([0, 1, 2], game.Data.Quests.Select(q => q.Idx));
    }

    [Fact]
    public void A_save_with_reminders_on_schedules_seven_from_now()
    {
        game.StartAndLoad();
        // Read before saving, since the fire times count from the save: the first is 120 minutes
        // later, the last 43,200 minutes, which is 30 days.
        var now = game.Clock.LocalNow;

        game.Persist.Save();

        var scheduled = game.Notifications.Scheduled;
        Assert.Equal(7, scheduled.Count);
        Assert.Equal(now.AddMinutes(120), scheduled[0].FireTime);
        Assert.Equal("Come back! Your oxygen pot is full!", scheduled[0].Text);
        Assert.Equal(now.AddMinutes(43200), scheduled[6].FireTime);
        Assert.All(scheduled, n => Assert.Equal("default_sylvaro_channel_id", n.ChannelId));
        var stored = File.ReadAllText(game.Directory.NotificationsFile);
        Assert.Contains("Bloomquay Channel", stored);
        // A second service opened on the same file must find all seven, so the reminders outlive
        // the process.
        Assert.Equal(7, new Bloomquay.Platform.FileNotificationService(game.Directory.NotificationsFile).Scheduled.Count);
    }

    [Fact]
    public void A_save_with_reminders_off_leaves_earlier_reminders_in_place()
    {
        game.StartAndLoad();
        game.Persist.Save();
        // Copied before the second save. With the clock moved on, reminders scheduled again would
        // have other fire times and fail the comparison.
        var earlier = game.Notifications.Scheduled.ToArray();
        game.Data.GameSettings.Notifications = false;
        game.Clock.Advance(3600);

        game.Persist.Save();

        Assert.Equal(earlier, game.Notifications.Scheduled);
    }

    [Fact]
    public void Return_after_an_advert_runs_the_partial_reload_once()
    {
        game.StartAndLoad();
        // Switching the full reload off affects one return: the controller gets a partial load,
        // its full-load count stays at the 1 from the start, and the switch is back on afterwards.
        game.Persist.SetReloadEnabled(false);

        game.Persist.OnApplicationPause(true);
        game.Persist.OnApplicationFocus(true);
        game.Host.RunSeconds(0.1);

        Assert.Equal(1, game.Controller.PartialLoads);
        Assert.Equal(1, game.Controller.Loads);
        Assert.True(game.Persist.IsReloadEnabled);
    }

    [Fact]
    public void Pausing_twice_saves_twice_and_focus_without_a_pause_does_nothing()
    {
        game.StartAndLoad();
        game.Persist.OnApplicationFocus(true);
        // Counted after the stray focus event, so the difference of 2 belongs to the two pauses
        // alone.
        int creates = game.Storage.Creates;

        game.Persist.OnApplicationPause(true);
        game.Persist.OnApplicationPause(true);
        Assert.Equal(creates + 2, game.Storage.Creates);
        Assert.True(game.Persist.IsPaused);

        game.Persist.OnApplicationFocus(true);
        game.Host.RunSeconds(0.1);
        Assert.False(game.Persist.IsPaused);
        // One load from the start and one from the focus that ended the pause. The focus without a
        // pause and the second pause add none.
        Assert.Equal(2, game.Controller.Loads);
    }

    [Fact]
    public void Removing_the_saves_restarts_from_a_new_record_without_a_new_session()
    {
        game.StartAndLoad();
        game.Data.Oxygen = 5;
        // Saved twice because only a second save produces a backup, which the removal must delete
        // as well.
        game.Persist.Save();
        game.Persist.Save();

        game.Persist.RemoveSaves();
        game.Host.RunSeconds(0.4);

        Assert.Equal(Constants.StartOxygenValue, game.Data.Oxygen);
        // A first start ends with a count of 1; this restart leaves the new record's 0, as the
        // player is still in the same run.
        Assert.Equal(0, game.Data.SessionCount);
        Assert.Equal(2, game.Controller.Loads);
        Assert.DoesNotContain("saves.dat.bak", game.FilesInUserData());
    }

    /// <summary>
    /// Builds the bytes for a kind of damage. Zeros keep the length of a good save, so size alone
    /// cannot expose them. Any name not listed gives garbage: 5000 repeatable bytes from a formula,
    /// beginning 0, 138, 25.
    /// </summary>
    private static byte[] Damaged(string damage)
    {
        var good = SaveSamples.Bytes(Constants.CreateDefault());
        return damage switch
        {
            "empty" => [],
            "zeros" => new byte[good.Length],
            "truncated" => good[..(good.Length / 2)],
            _ => [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251))],
        };
    }

    /// <summary>The same data directory opened by a new run of the game.</summary>
    private sealed class SaveFixtureRestart
    {
        public SaveFixtureRestart(SaveFixture previous)
        {
            // Clears the statics as a new process would, then sets the clock again so that
            // simulated time carries on from the previous run.
            GameStatics.Reset();
            Timers.Clock = previous.Clock;
            var holder = new GameDataHolder();
            var persist = new PersistData(previous.Directory, previous.Storage, previous.Notifications, previous.Host.Engine.Scheduler, holder, _ => { });
            persist.HandOverTo(new SaveFixture.RecordingController());
            persist.Start();
            // Long enough to pass the hand-over, which a first start reaches between 0.35 and 0.65
            // s; before that the holder may still be empty.
            previous.Host.RunSeconds(0.7);
            Data = holder.gameData!;
        }

        public GameData Data { get; }
    }
}
