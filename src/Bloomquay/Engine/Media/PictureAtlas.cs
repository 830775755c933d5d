using System.Diagnostics.CodeAnalysis;

namespace Bloomquay.Engine.Media;

/// <summary>Pictures registered by name (the desktop registers what it draws; tests register what they need).</summary>
public sealed class PictureAtlas : IPictureAtlas
{
    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);

    public int Count => pictures.Count;

    public IEnumerable<string> Names => pictures.Keys;

    /// <summary>Registers a picture; a second picture of the same name replaces the first.</summary>
    public Picture Add(string name, int width, int height)
    {
        var picture = new Picture(name, width, height);
        pictures[name] = picture;
        return picture;
    }

    public bool TryGet(string name, [MaybeNullWhen(false)] out Picture picture) =>
        pictures.TryGetValue(name, out picture);

    public bool Contains(string name) => pictures.ContainsKey(name);
}
