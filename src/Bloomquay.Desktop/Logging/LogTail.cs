namespace Bloomquay.Desktop.Logging;

/// <summary>The log's last lines in memory, for a crash report: a fixed ring, filled as lines are written.</summary>
public sealed class LogTail(int capacity)
{
    private readonly Lock gate = new();
    private readonly string[] lines = new string[capacity];
    private int next;
    private int count;

    public void Add(string entry)
    {
        lock (gate)
        {
            foreach (var line in entry.Split('\n'))
            {
                lines[next] = line.TrimEnd('\r');
                next = (next + 1) % lines.Length;
                count = Math.Min(count + 1, lines.Length);
            }
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (gate)
        {
            var copy = new string[count];
            for (int i = 0; i < count; i++) copy[i] = lines[(next - count + i + lines.Length) % lines.Length];
            return copy;
        }
    }
}
