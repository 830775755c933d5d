/*
 * Checks that a recorded session can be replayed to the same game state. The session is played
 * from a script through WindowLikeHost, whose window frames vary in length, and closes its
 * recording with a summary of the record. SessionReplay then runs that recording, and the two
 * summaries are compared.
 */
using Bloomquay.Engine.Automation;
using Bloomquay.Game.Reports;
using Bloomquay.State;
using Microsoft.Extensions.Logging.Abstractions;

namespace Bloomquay.Tests.Game.Reports;

[Collection(GameCollection.Name)]
public sealed class RecordAndReplayScenario : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-record-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "Game", "Reports", name);

    [Fact]
    public void A_session_played_in_uneven_frames_and_recorded_replays_headless_to_the_same_record()
    {
        string recording = Path.Combine(folder, "session.txt");
        RecordSummary played;
        using (var session = new CapturedSession(Path.Combine(folder, "played"), seed: 7, developer: true, recordTo: recording))
        {
            var result = new ScriptRunner(session.Host).RunFile(Script("played-session.txt"));
            Assert.True(result.Succeeded, result.Error);
            session.Host.Quit();
            // Taken from the static GameDataHolder while this session's game is still the current
            // one, and before Finish, which writes the summary into the recording.
            played = RecordSummary.Of(GameDataHolder.GameDataRef());
            session.Capture.Finish(played.ToString());
            Assert.Empty(session.Failures);
        }

        var outcome = SessionReplay.Run(ReplaySource.Open(recording), NullLogger.Instance);

        Assert.Null(outcome.ScriptError);
        Assert.Empty(outcome.Failures);
        Assert.Empty(played.DifferencesFrom(outcome.Reached));
        Assert.Equal(played, RecordSummary.Find(File.ReadAllText(recording)));
        // These last checks guard against a session in which nothing happened: it must have gained
        // a level, raised the first booster to 2 and planted two flowers.
        Assert.Equal(1, played.Level);
        Assert.StartsWith("2/", played.Boosters, StringComparison.Ordinal);
        Assert.Equal(2, played.Flowers.Split(' ').Length);
    }
}
