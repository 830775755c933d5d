namespace Bloomquay.State;

/// <summary>One field of a tuning sheet that parameters set by name: its type and how it is read and written.</summary>
internal sealed record TuningField(string Name, Type Type, Func<object?> Get, Action<object?> Set);
