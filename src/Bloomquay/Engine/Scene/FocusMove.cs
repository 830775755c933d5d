namespace Bloomquay.Engine.Scene;

/// <summary>Where a navigation key sends the focus: on in reading order, back, or to the nearest button that way.</summary>
public enum FocusMove
{
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
}
