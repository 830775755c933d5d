using System.Runtime.InteropServices;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine;
using Bloomquay.Engine.Drawing;
using Raylib_cs;
using Rectangle = Raylib_cs.Rectangle;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The window's picture, kept between frames in a texture of the window's size, where the driver
/// cannot copy parts of the back buffer to the window (<see cref="SubBufferCopy"/>): a frame draws
/// again only the parts it changed, then copies the whole picture to the window and swaps. A
/// software driver spends most of a frame filling pixels, and most pixels stay as they were.
/// </summary>
public sealed class ScreenTexture(DrawListRenderer renderer) : IWindowPicture
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    private RenderTexture2D target;
    private bool shownOnce;

    // The whole picture is shown every time.
    public void Show(DrawList list, CanvasView view, ScreenDamage damage, bool showWhole = false, Action? beforeShown = null)
    {
        Raylib.BeginDrawing();
        if (shownOnce)
            Keep(list, view, damage);
        else
            ShowStraight(list, view);
        beforeShown?.Invoke();
        Raylib.EndDrawing();
        shownOnce = true;
    }

    // Brings the kept picture up to date with the list and copies it onto the window.
    private void Keep(DrawList list, CanvasView view, ScreenDamage damage)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // A window with no area (minimised, on some systems) has nothing to keep: it starts whole again.
        if (width <= 0 || height <= 0)
        {
            Dispose();
            return;
        }
        var window = new Rect(0, 0, width, height);
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Load(width, height);
            damage.AddWhole();
        }
        if (!damage.IsEmpty)
        {
            Raylib.BeginTextureMode(target);
            // Top row first, as the window stores its pixels: a software driver rounds edges and
            // filtering by where a pixel is stored, so only this order gives the window's pixels.
            // Drawn that way the corners turn the other way round, so no face may be culled.
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, 0, height, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.DisableBackfaceCulling();
            if (damage.Whole)
                renderer.Render(list, view, [window], rowsFromTop: true);
            else
                renderer.Render(list, view, damage.Areas, rowsFromTop: true);
            Raylib.EndTextureMode();
            Rlgl.EnableBackfaceCulling();
        }
        // Copied pixel for pixel, turned the right way up for the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, height, width, 0, ColorBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
    }

    // The first frame, which should not wait for the kept picture to be made: drawn straight onto
    // the window, keeping nothing; the next frame drawn makes the kept picture whole.
    private void ShowStraight(DrawList list, CanvasView view)
    {
        Dispose();
        renderer.Render(list, view, [new Rect(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight())], rowsFromTop: false);
    }

    // No alpha, as the window has none: blending then rounds exactly as it does on the window itself.
    private static unsafe RenderTexture2D Load(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8,
        };
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.FramebufferAttach(framebuffer, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer))
            throw new InvalidOperationException("the window's picture cannot be kept in a texture");
        Rlgl.DisableFramebuffer();
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return new RenderTexture2D { Id = framebuffer, Texture = texture };
    }

    // The binding's own declaration of this call has lost its parameters.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, int buffers);

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
