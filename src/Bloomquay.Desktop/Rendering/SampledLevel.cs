using Bloomquay.Desktop.Art;
using Bloomquay.Desktop.Window;
using Bloomquay.Engine.Drawing;

namespace Bloomquay.Desktop.Rendering;

/// <summary>
/// The finest of a picture's levels that a draw samples with trilinear filtering: a draw at half
/// the picture's size or smaller never reads the picture as painted, only its smaller copies.
/// </summary>
public static class SampledLevel
{
    // The driver works the level out from rounded derivatives: a draw within this of a whole level
    // may still take a little of the finer one.
    private const float Margin = 1f / 64;

    /// <param name="width">The picture's width as painted, in texels; likewise the height.</param>
    public static int Of(in DrawCommand command, CanvasView view, int width, int height)
    {
        var coarsest = MipChain.LevelCount(width, height) - 1;
        var drawn = view.ToWindow(command.Rect);
        float across = MathF.Abs(drawn.Width), down = MathF.Abs(drawn.Height);
        if (across <= 0 || down <= 0)
            return coarsest;
        var texelsPerPixel = MathF.Max(MathF.Abs(command.Source.Width) * width / across, MathF.Abs(command.Source.Height) * height / down);
        if (!(texelsPerPixel > 0))
            return coarsest;
        return Math.Clamp((int)MathF.Floor(MathF.Log2(texelsPerPixel) - Margin), 0, coarsest);
    }
}
