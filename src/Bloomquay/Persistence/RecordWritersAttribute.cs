namespace Bloomquay.Persistence;

/// <summary>
/// Marks the class that holds the save's member tables: at build time each table gets one method
/// writing its record's members in order (Bloomquay.Generators), handed to it when the class starts.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class RecordWritersAttribute : Attribute;
