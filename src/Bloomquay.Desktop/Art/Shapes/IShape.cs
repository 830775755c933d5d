using System.Numerics;

namespace Bloomquay.Desktop.Art.Shapes;

/// <summary>A filled outline given by its signed distance: negative inside, in drawing units.</summary>
public interface IShape
{
    Bounds Bounds { get; }

    float Distance(Vector2 point);
}
