using System.Numerics;

namespace Bloomquay.Desktop.Art;

/// <summary>
/// The buffers one painting thread reuses from picture to picture: the canvas, the whole chain of
/// smaller copies, and the packed bytes before they are copied out. Painting the art set then
/// makes garbage only of what it keeps.
/// </summary>
public sealed class PaintingStores
{
    public Vector4[]? Canvas { get; set; }

    public byte[]? Chain { get; set; }

    public byte[]? Runs { get; set; }
}
