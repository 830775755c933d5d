using System.Reflection.Metadata;

namespace Bloomquay.Persistence.Format;

/// <summary>
/// What the reader asks of a class's type name: its short name (the game's records match by it,
/// whatever their namespace and library), and for system classes the full name of the type or of
/// its generic definition.
/// </summary>
internal sealed record TypeFacts(string Name, string SystemName, bool IsConstructedGeneric, bool IsArray)
{
    /// <summary>
    /// The facts of a parsed name. Names the game knows come out as the very strings it matches them
    /// with, so most comparisons end at the reference.
    /// </summary>
    public static TypeFacts Of(TypeName type) => new(Known(type.Name),
        Known(type.IsConstructedGenericType ? type.GetGenericTypeDefinition().FullName : type.FullName),
        type.IsConstructedGenericType, type.IsArray);

    private static string Known(string name) => string.IsInterned(name) ?? name;

    /// <summary>
    /// The type name of a class record or member, written without its library; pointers and
    /// references are no serializable classes. Null when the name is not one.
    /// </summary>
    public static TypeName? Parse(string raw)
    {
        if (!TypeName.TryParse(raw, out var type) || type.AssemblyName is not null) return null;
        for (var part = type; !part.IsSimple;)
        {
            if (part.IsArray) part = part.GetElementType();
            else if (part.IsConstructedGenericType) part = part.GetGenericTypeDefinition();
            else return null;
        }
        return type;
    }
}
