namespace Bloomquay.Time;

/// <summary>What a timer listener would be told about; no event is ever raised.</summary>
public enum TimerEvent
{
    END = 0,
    UPDATE = 1,
}
