using System.Diagnostics.CodeAnalysis;

namespace Bloomquay.Engine.Media;

/// <summary>The game's pictures, looked up by exact name.</summary>
public interface IPictureAtlas
{
    bool TryGet(string name, [MaybeNullWhen(false)] out Picture picture);

    bool Contains(string name);
}
