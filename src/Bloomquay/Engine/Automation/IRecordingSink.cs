namespace Bloomquay.Engine.Automation;

/// <summary>Where the recorder hands each command: the in-memory ring, a script file.</summary>
public interface IRecordingSink
{
    void Add(in RecordedCommand command);
}
