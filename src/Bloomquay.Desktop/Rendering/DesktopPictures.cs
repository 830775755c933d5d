using System.Diagnostics.CodeAnalysis;
using Bloomquay.Desktop.Art;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The game's pictures: the painted art set, each uploaded once as a texture, when it is first
/// drawn (painted then, if its turn has not come) or, for the rest, a few a frame as the painter
/// finishes them, so the first frame waits only for what it shows. A name the art set does not have is still answered, with a magenta checker, so
/// the gap shows on screen; it is logged the first time it is asked for. <see cref="Contains"/>
/// tells the truth.
/// </summary>
public sealed class DesktopPictures : IPictureAtlas, IDisposable
{
    private const int PlaceholderSize = 64;

    private readonly PictureAtlas atlas;
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    private ArtPainter? painter;
    private readonly HashSet<string> missingLogged = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> placeholders = new(StringComparer.Ordinal);
    private Texture2D placeholder;

    /// <summary>Knows every picture of the art set by name and size; the textures come after <see cref="Receive"/>.</summary>
    public DesktopPictures(IReadOnlyList<ArtPiece> pieces) => atlas = NamesOnly(pieces);

    public int Count => atlas.Count;

    /// <summary>Names and sizes only, with no textures: for runs without a window.</summary>
    public static PictureAtlas NamesOnly(IReadOnlyList<ArtPiece> pieces)
    {
        var names = new PictureAtlas();
        foreach (var piece in pieces)
            names.Add(piece.Name, piece.PixelWidth(ArtBook.PixelsPerUnit), piece.PixelHeight(ArtBook.PixelsPerUnit));
        return names;
    }

    /// <summary>Takes its pictures from the painter from now on; needs the window's graphics context, which they are uploaded to.</summary>
    public void Receive(ArtPainter from)
    {
        painter = from;
        placeholder = UploadTexture(Checker(), PlaceholderSize, PlaceholderSize, 1);
    }

    /// <summary>Uploads up to this many of the pictures painted and not drawn yet; false once all are uploaded.</summary>
    public bool UploadWaiting(int count)
    {
        if (painter is null)
            return false;
        for (int i = 0; i < count && painter.TryTakeFinished(out var picture); i++)
            Upload(picture);
        if (!painter.AllTaken)
            return true;
        painter = null;
        // The painted bytes are all garbage now and the heap would keep their memory for a long
        // while; one full collection early on gives it back before the game needs more.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return false;
    }

    public bool Contains(string name) => atlas.Contains(name);

    public bool TryGet(string name, [MaybeNullWhen(false)] out Picture picture)
    {
        if (atlas.TryGet(name, out picture))
            return true;
        if (!placeholders.TryGetValue(name, out picture))
        {
            picture = new Picture(name, PlaceholderSize, PlaceholderSize);
            placeholders[name] = picture;
        }
        return true;
    }

    /// <summary>The texture of a picture, or the checker for a name without one (logged once).</summary>
    public Texture2D TextureFor(string name)
    {
        if (textures.TryGetValue(name, out var texture))
            return texture;
        if (painter?.Take(name) is { } picture)
            return Upload(picture);
        if (missingLogged.Add(name))
            GameLog.Error($"no picture named \"{name}\"; drawing a placeholder");
        return placeholder;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            Raylib.UnloadTexture(texture);
        textures.Clear();
        if (placeholder.Id != 0)
            Raylib.UnloadTexture(placeholder);
        placeholder = default;
    }

    private Texture2D Upload(PaintedPicture picture) =>
        textures[picture.Name] = UploadTexture(picture.Levels, picture.Width, picture.Height, picture.LevelCount);

    private static Texture2D UploadTexture(byte[] levels, int width, int height, int levelCount)
    {
        var texture = RgbaTexture.Load(levels, width, height, levelCount);
        // Pictures are painted larger than most places they are shown: the smaller copies keep them smooth.
        Raylib.SetTextureFilter(texture, levelCount > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static byte[] Checker()
    {
        var bytes = new byte[PlaceholderSize * PlaceholderSize * 4];
        for (var y = 0; y < PlaceholderSize; y++)
            for (var x = 0; x < PlaceholderSize; x++)
            {
                var magenta = ((x / 8) + (y / 8)) % 2 == 0;
                var at = (y * PlaceholderSize + x) * 4;
                bytes[at] = magenta ? (byte)255 : (byte)30;
                bytes[at + 1] = magenta ? (byte)0 : (byte)30;
                bytes[at + 2] = magenta ? (byte)255 : (byte)30;
                bytes[at + 3] = 255;
            }
        return bytes;
    }
}
