/*
 * Sets where text sits across its Rect; Left is the default.
 */
namespace Bloomquay.Engine.Drawing;

public enum HorizontalAlign
{
    Left,
    Centre,
    Right,
}
