namespace Bloomquay.Engine.Automation;

/// <summary>
/// One script command a session's input became: its text, the host time of the frame it began
/// in, and the frames the script runner takes to play it. Commands that only keep the replay's
/// clock in step with the session (pause, resume, advance, quit) are kept longer than gestures.
/// </summary>
public readonly record struct RecordedCommand(long Order, double Time, int Frames, string Text, bool KeepsTime);
