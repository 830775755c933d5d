namespace Bloomquay.Generators;

/// <summary>How a member's value is written: in place as a primitive, as a string, or by its stored form.</summary>
internal enum StoredKind
{
    Primitive,
    Text,
    Value,
}
