namespace Bloomquay.Engine.Automation;

/// <summary>A first-in first-out store of a fixed number of commands, made once: adding to a full one drops the oldest.</summary>
internal sealed class CommandQueue
{
    private readonly RecordedCommand[] items;
    private int first;

    public CommandQueue(int capacity) => items = new RecordedCommand[capacity];

    public int Count { get; private set; }

    /// <summary>Commands dropped to make room or for being too old.</summary>
    public long Dropped { get; private set; }

    public ref readonly RecordedCommand this[int index] => ref items[(first + index) % items.Length];

    public void Add(in RecordedCommand command)
    {
        if (Count == items.Length) DropOldest();
        items[(first + Count) % items.Length] = command;
        Count++;
    }

    /// <summary>Drops the commands that began before this time.</summary>
    public void DropBefore(double time)
    {
        while (Count > 0 && this[0].Time < time) DropOldest();
    }

    private void DropOldest()
    {
        items[first] = default;
        first = (first + 1) % items.Length;
        Count--;
        Dropped++;
    }
}
