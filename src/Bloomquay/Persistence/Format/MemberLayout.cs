namespace Bloomquay.Persistence.Format;

/// <summary>
/// One member of a class layout: its stored name and the type information written for it.
/// <see cref="TypeName"/> is the class name for SystemClass and Class members.
/// </summary>
internal readonly record struct MemberLayout(string Name, MemberKind Kind, PrimitiveKind Primitive = 0, string? TypeName = null)
{
    public static MemberLayout Of(string name, PrimitiveKind primitive) => new(name, MemberKind.Primitive, primitive);

    public static MemberLayout String(string name) => new(name, MemberKind.String);

    public static MemberLayout Object(string name) => new(name, MemberKind.Object);

    public static MemberLayout SystemClass(string name, string typeName) => new(name, MemberKind.SystemClass, TypeName: typeName);

    /// <summary>A member whose class lives in the game's library.</summary>
    public static MemberLayout Class(string name, string typeName) => new(name, MemberKind.Class, TypeName: typeName);

    public static MemberLayout StringArray(string name) => new(name, MemberKind.StringArray);
}
