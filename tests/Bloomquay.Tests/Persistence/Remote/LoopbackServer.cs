/*
 * Accepts requests in one background loop and answers each on a task of its own, so a hanging path
 * does not hold up the others. Serve and Hang may be called while the server runs; the lock on
 * answers guards both tables. Dispose cancels stop, which frees the hanging answers, then closes
 * the listener, which ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bloomquay.Tests.Persistence.Remote;

/// <summary>
/// A small HTTP server on 127.0.0.1 with a free port. Each path answers with its status and body;
/// a path marked as hanging never answers until the server stops.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Dictionary<string, (int Status, byte[] Body)> answers = new();
    private readonly HashSet<string> hanging = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    private int requests;

    public LoopbackServer()
    {
        Port = FreePort();
        BaseAddress = $"http://127.0.0.1:{Port}";
        listener.Prefixes.Add(BaseAddress + "/");
        listener.Start();
        // Started last, since the loop needs a listener that is already running.
        serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string BaseAddress { get; }

    /// <summary>
    /// Counts accepted requests, including those that hang or get a 404. The loop writes it on
    /// another thread, hence the volatile read.
    /// </summary>
    public int Requests => Volatile.Read(ref requests);

    public static int FreePort()
    {
        // Port 0 lets the system pick a free one. Nothing holds it once the probe stops, so it can
        // serve as a listening port or as one that refuses connections.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Serve(string path, string body, int status = 200) => Serve(path, Encoding.UTF8.GetBytes(body), status);

    public void Serve(string path, byte[] body, int status = 200)
    {
        lock (answers) answers[path] = (status, body);
    }

    public void Hang(string path)
    {
        lock (answers) hanging.Add(path);
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        // The wait is bounded, and a loop that failed must not turn the clean-up into a test
        // failure.
        try { serving.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, so these exceptions are the
            // normal way out of the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Counted before the answer is sent, so a client that has its answer is already in the
            // count.
            Interlocked.Increment(ref requests);
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var path = context.Request.Url!.AbsolutePath;
        bool hangs;
        (int Status, byte[] Body) answer;
        // Both tables are read under one lock and the answer is copied out, because no await is
        // allowed inside a lock.
        lock (answers)
        {
            hangs = hanging.Contains(path);
            if (!answers.TryGetValue(path, out answer))
                answer = (404, Encoding.UTF8.GetBytes("not found"));
        }
        try
        {
            // Hanging wins over an answer served for the same path. The delay ends only by
            // cancellation, which throws, and the catch below then drops the connection.
            if (hangs)
                await Task.Delay(Timeout.Infinite, stop.Token);
            // Status and length must be set before the body, as the headers go out with the first
            // write.
            context.Response.StatusCode = answer.Status;
            context.Response.ContentLength64 = answer.Body.Length;
            await context.Response.OutputStream.WriteAsync(answer.Body, stop.Token);
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or IOException)
        {
            context.Response.Abort();
        }
    }
}
