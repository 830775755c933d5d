/*
 * Drives a real background writer while the test thread plays the main thread. Actions the writer
 * posts land in a queue, and a test either runs them by hand or lets Finish deliver the answers.
 * Tests about order call HoldTheWriter first, queue their writes and only then set the gate;
 * otherwise a write could be done before its replacement was queued. Finish waits and also
 * rethrows a write's failure, while WaitForWriter only waits. The last test puts SaveFiles on the
 * same writer.
 */
using System.Collections.Concurrent;
using Bloomquay.Persistence;
using Bloomquay.Platform;
using Bloomquay.Tests.Persistence;

namespace Bloomquay.Tests.Platform;

/// <summary>
/// The writer thread: it writes in the order asked, the newest write of a file wins, what it
/// answers comes back on the main thread, and waiting for it leaves nothing unwritten.
/// A gate held by the first write keeps the later ones waiting while the test queues them.
/// </summary>
public sealed class DiskWritesTests : IDisposable
{
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly ConcurrentQueue<string> written = new();
    /// <summary>
    /// Manual reset: once set it stays open, so later waits on it pass straight through.
    /// </summary>
    private readonly ManualResetEventSlim gate = new();
    private readonly DiskWrites writes;
    private readonly string folder = Directory.CreateTempSubdirectory("bloomquay-writes-").FullName;

    public DiskWritesTests() => writes = DiskWrites.Background(posted.Enqueue);

    public void Dispose()
    {
        // The gate opens first because a test that failed early may have left the writer parked on
        // it, and Finish would then wait forever. The folder goes last, when no write can still be
        // using it.
        gate.Set();
        writes.Finish();
        gate.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The file key given to Queue and the name recorded here are separate, so two writes of one
    /// file can be told apart in the log. Returning true reports the write as done.
    /// </summary>
    private Func<bool> Record(string name) => () =>
    {
        written.Enqueue(name);
        return true;
    };

    /// <summary>
    /// Blocks the writer thread inside its first write, so whatever is queued afterwards stays
    /// waiting until the gate is set. It must be called before the writes under test.
    /// </summary>
    private void HoldTheWriter() => writes.Queue("held", () =>
    {
        gate.Wait();
        written.Enqueue("held");
        return true;
    });

    /// <summary>
    /// The newer write takes the waiting one's place in the queue instead of going to the end: for
    /// a, b, a the second a replaces the first, and the log reads held, a, b, not held, b, a.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b", "c" }, new[] { "held", "a", "b", "c" })]
    [InlineData(new[] { "a", "b", "a" }, new[] { "held", "a", "b" })]
    [InlineData(new[] { "a", "a", "a", "b" }, new[] { "held", "a", "b" })]
    public void Writes_land_in_the_order_asked_and_a_waiting_write_of_the_same_file_gives_way(string[] files, string[] expected)
    {
        HoldTheWriter();
        foreach (var file in files) writes.Queue(file, Record(file));
        gate.Set();

        writes.Finish();

        Assert.Equal(expected, written);
    }

    [Fact]
    public void The_newest_content_of_a_file_is_the_one_written_and_only_it_is_answered()
    {
        var path = Path.Combine(folder, "file.txt");
        var answered = new List<string>();
        HoldTheWriter();
        // Each turn captures its own text, so the three closures differ. The two replaced writes
        // lose their callbacks along with their content, which is why "third" is the only answer.
        foreach (var text in new[] { "first", "second", "third" })
            writes.Queue(path, () =>
            {
                File.WriteAllText(path, text);
                return true;
            }, _ => answered.Add(text));
        gate.Set();

        writes.Finish();

        Assert.Equal("third", File.ReadAllText(path));
        Assert.Equal(["third"], answered);
    }

    [Fact]
    public void A_refused_write_is_answered_on_the_main_thread_when_it_runs_what_was_posted()
    {
        var reported = new ManualResetEventSlim();
        var answers = new List<(bool Written, int Thread)>();
        writes.Queue("refused", () =>
        {
            // Posted from inside the write, so it is in the queue before the answer can be, and
            // running it shows that the writer has got this far.
            posted.Enqueue(reported.Set);
            return false;
        }, answer => answers.Add((answer, Environment.CurrentManagedThreadId)));

        // The writer posts its answer after the marker it posted itself.
        while (!reported.IsSet)
        {
            if (posted.TryDequeue(out var action)) action();
        }
        // One action is run per turn, so the loop above stopped right after the marker. The answer
        // may already be queued, but it must not have run without this thread taking it out.
        Assert.Empty(answers);
        while (answers.Count == 0)
        {
            if (posted.TryDequeue(out var action)) action();
        }

        // The matching thread id proves that the callback ran here and not on the writer thread.
        Assert.Equal([(false, Environment.CurrentManagedThreadId)], answers);
    }

    [Fact]
    public void A_write_that_throws_throws_on_the_main_thread_and_the_writes_after_it_still_land()
    {
        writes.Queue("broken", () => throw new InvalidOperationException("the record broke"));
        writes.Queue("after", Record("after"));

        // The exception was raised on the writer thread; Finish carries it over to the caller. By
        // then "after" is already written, so the failure neither ends the writer nor cuts the
        // wait short.
        var thrown = Assert.Throws<InvalidOperationException>(writes.Finish);

        Assert.Equal("the record broke", thrown.Message);
        Assert.Equal(["after"], written);
    }

    [Fact]
    public void A_program_ending_on_its_own_failure_waits_for_the_writes_and_leaves_their_failures_for_later()
    {
        HoldTheWriter();
        writes.Queue("broken", () => throw new InvalidOperationException("the record broke"));
        writes.Queue("after", Record("after"));
        gate.Set();

        // Must return normally although a write has failed. The failure is kept, and the Finish
        // below is what throws it.
        writes.WaitForWriter();

        Assert.Equal(["held", "after"], written);
        Assert.Equal("the record broke", Assert.Throws<InvalidOperationException>(writes.Finish).Message);
    }

    [Fact]
    public void Waiting_returns_only_once_every_queued_write_is_done()
    {
        var started = new ManualResetEventSlim();
        writes.Queue("slow", () =>
        {
            started.Set();
            gate.Wait();
            written.Enqueue("slow");
            return true;
        });
        writes.Queue("next", Record("next"));
        // This thread is blocked inside Finish while the slow write waits on the gate, so another
        // thread has to open it, and it does so only once that write has begun.
        var releaser = new Thread(() =>
        {
            started.Wait();
            gate.Set();
        });
        releaser.Start();

        writes.Finish();

        Assert.Equal(["slow", "next"], written);
        releaser.Join();
    }

    [Fact]
    public void A_write_asked_to_land_now_lands_after_the_same_files_waiting_write_not_instead_of_it()
    {
        HoldTheWriter();
        writes.Queue("save", Record("save (queued)"));
        // WriteNow blocks the calling thread behind the held write, so the gate has to be opened
        // from elsewhere. The expected order is the same however early the gate opens.
        var releaser = new Thread(gate.Set);
        releaser.Start();

        Assert.True(writes.WriteNow("save", Record("save (now)")));

        Assert.Equal(["held", "save (queued)", "save (now)"], written);
        releaser.Join();
    }

    [Fact]
    public void A_save_still_waiting_is_on_disk_before_the_files_are_deleted_or_read()
    {
        // Shares the test's writer, so a queued save goes through the same queue and may still be
        // waiting when Delete or Read is called.
        var files = new SaveFiles(folder, new LocalFileStorage(), new SimulatedClock(new DateTime(2026, 5, 1, 12, 0, 0)), writes);
        files.Queue(SaveSamples.Played());

        // Had Delete ignored the waiting save, the writer could create the file again afterwards
        // and the checks below would find it.
        files.Delete();

        Assert.False(File.Exists(files.SavePath));
        Assert.False(File.Exists(files.BackupPath));

        var played = SaveSamples.Played();
        played.Oxygen = 22;
        files.Queue(played);

        // 22 was only queued, so Read can return it only if the pending save is dealt with first.
        Assert.Equal(22, files.Read(out var notice)!.Oxygen);
        Assert.Null(notice);
    }
}
