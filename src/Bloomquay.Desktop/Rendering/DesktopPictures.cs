using System.Diagnostics.CodeAnalysis;
using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;
using Bloomquay.Platform;
using Raylib_cs;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The game's pictures: the painted art set, each uploaded as a texture when it is first drawn,
/// from the finest level its draws sample at the window's size (most are drawn at half their
/// painted size or smaller and never read the picture as painted), and again with finer levels
/// when a draw needs them, as when the window grows. A name the art set does not have is still answered, with a magenta checker, so
/// the gap shows on screen; it is logged the first time it is asked for. <see cref="Contains"/>
/// tells the truth.
/// </summary>
public sealed class DesktopPictures : IPictureAtlas, IDisposable
{
    private const int PlaceholderSize = 64;

    private readonly PictureAtlas atlas;
    private readonly Dictionary<string, (Texture2D Texture, int Level, PictureCoverage Coverage)> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> needed = new(StringComparer.Ordinal);
    private readonly List<(string Name, int Level)> toUpload = [];
    private ArtPainter? painter;
    private bool collected;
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

    /// <summary>
    /// Before a frame is drawn: uploads each picture the list draws that has no texture yet, or
    /// one without the levels a draw now samples, painting those that need it on all cores.
    /// </summary>
    public void Prepare(DrawList list, CanvasView view)
    {
        if (painter is null)
            return;
        painter.WindowScale = view.Scale;
        needed.Clear();
        foreach (ref readonly var command in list.Commands)
        {
            if (command.Kind != DrawKind.Image || command.Sprite is not { } name || !atlas.TryGet(name, out var picture))
                continue;
            var level = SampledLevel.Of(command, view, picture.Width, picture.Height);
            needed[name] = needed.TryGetValue(name, out var other) ? Math.Min(other, level) : level;
        }
        toUpload.Clear();
        foreach (var (name, level) in needed)
            if (!textures.TryGetValue(name, out var uploaded) || uploaded.Level > level)
                toUpload.Add((name, level));
        if (toUpload.Count == 0)
            return;
        var painted = painter.Take(toUpload);
        for (var i = 0; i < toUpload.Count; i++)
            Upload(painted[i]!, toUpload[i].Level);
    }

    /// <summary>
    /// Once a frame: when the pictures painted ahead are all done, one full collection gives back
    /// the memory painting grew the heap by, which it would keep for a long while otherwise.
    /// </summary>
    public void Settle()
    {
        if (collected || painter is null || !painter.RestPainted)
            return;
        collected = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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

    /// <summary>
    /// The part of its picture, as fractions of its size, where a draw can put colour; all of it for
    /// a picture not uploaded yet.
    /// </summary>
    public Rect CoveredPart(in DrawCommand command, CanvasView view)
    {
        if (command.Sprite is not { } name || !textures.TryGetValue(name, out var uploaded) || !atlas.TryGet(name, out var picture))
            return new Rect(0, 0, 1, 1);
        return uploaded.Coverage.Sampled(SampledLevel.Of(command, view, picture.Width, picture.Height));
    }

    /// <summary>The texture of a picture as painted, with all its levels, or the checker for a name without one (logged once).</summary>
    public Texture2D TextureFor(string name) => TextureFrom(name, 0);

    /// <summary>The texture of a picture as <see cref="Prepare"/> left it, or from the painted picture on when it has none.</summary>
    public Texture2D Drawn(string name) =>
        textures.TryGetValue(name, out var uploaded) ? uploaded.Texture : TextureFrom(name, 0);

    private Texture2D TextureFrom(string name, int level)
    {
        if (textures.TryGetValue(name, out var uploaded) && uploaded.Level <= level)
            return uploaded.Texture;
        if (painter?.Take(name, level) is { } picture)
            return Upload(picture, level);
        if (missingLogged.Add(name))
            GameLog.Error($"no picture named \"{name}\"; drawing a placeholder");
        return placeholder;
    }

    public void Dispose()
    {
        foreach (var (texture, _, _) in textures.Values)
            Raylib.UnloadTexture(texture);
        textures.Clear();
        if (placeholder.Id != 0)
            Raylib.UnloadTexture(placeholder);
        placeholder = default;
    }

    // Its levels from this one on, in place of a texture it had.
    private Texture2D Upload(PaintedPicture picture, int level)
    {
        var levels = picture.From(level, out var width, out var height, out var levelCount);
        var texture = UploadTexture(levels, width, height, levelCount);
        if (textures.TryGetValue(picture.Name, out var old))
            Raylib.UnloadTexture(old.Texture);
        textures[picture.Name] = (texture, level, PictureCoverage.Of(levels, width, height, levelCount, level));
        return texture;
    }

    private static Texture2D UploadTexture(ReadOnlySpan<byte> levels, int width, int height, int levelCount)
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
