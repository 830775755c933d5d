namespace Bloomquay.State;

/// <summary>
/// Marks a tuning sheet: at build time its public static fields that can be written are listed in
/// its <c>TuningFields</c> (Bloomquay.Generators), so that parameters reach them by name.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class TuningFieldsAttribute : Attribute;
