/*
 * Sets where text sits down its Rect; Top is the default.
 */
namespace Bloomquay.Engine.Drawing;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
