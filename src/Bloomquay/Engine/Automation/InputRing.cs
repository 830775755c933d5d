namespace Bloomquay.Engine.Automation;

/// <summary>
/// The session's input of the last <see cref="KeptSeconds"/> in memory, for a crash report: two
/// stores of fixed size made at the start, so that memory stays bounded and a frame with no
/// input costs nothing. Gestures older than the window are dropped; the commands that keep the
/// replay's clock in step stay longer (a store of their own), so the replay still spends the
/// session's time as it was spent. Any thread may take a copy while the main thread adds.
/// </summary>
public sealed class InputRing : IRecordingSink
{
    public const double KeptSeconds = 600;

    /// <summary>Ten minutes of a player tapping a dozen times a second.</summary>
    public const int GestureCapacity = 8192;

    public const int TimekeepingCapacity = 1024;

    private readonly Lock gate = new();
    private readonly CommandQueue gestures = new(GestureCapacity);
    private readonly CommandQueue timekeeping = new(TimekeepingCapacity);

    public void Add(in RecordedCommand command)
    {
        lock (gate)
        {
            gestures.DropBefore(command.Time - KeptSeconds);
            (command.KeepsTime ? timekeeping : gestures).Add(command);
        }
    }

    /// <summary>What is kept at this host time, in the order it was recorded.</summary>
    public RecordedInput Snapshot(double now)
    {
        lock (gate)
        {
            gestures.DropBefore(now - KeptSeconds);
            var commands = new List<RecordedCommand>(gestures.Count + timekeeping.Count);
            int g = 0, t = 0;
            while (g < gestures.Count || t < timekeeping.Count)
            {
                bool takeGesture = t == timekeeping.Count || (g < gestures.Count && gestures[g].Order < timekeeping[t].Order);
                commands.Add(takeGesture ? gestures[g++] : timekeeping[t++]);
            }
            return new RecordedInput(commands, gestures.Dropped, timekeeping.Dropped);
        }
    }
}
