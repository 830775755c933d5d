using Bloomquay.Engine.Animation;

namespace Bloomquay.Engine.Scene;

/// <summary>What a node offers the keyboard and gamepad focus, and the player's wish for calm motion on its screen.</summary>
public partial class Node
{
    /// <summary>
    /// The scrolling window this node is, for the focus: moving it past the window's edge
    /// scrolls, and a focused node below it is kept in view. Null for nodes that do not scroll.
    /// </summary>
    public IFocusScroll? FocusScroll { get; set; }

    /// <summary>
    /// A panel whose buttons the focus enters as it comes to the front (a dialog) and leaves
    /// again, back to where it was, as it goes. A panel that covers the game is one too.
    /// </summary>
    public bool FocusScope { get; set; }

    /// <summary>
    /// The player asked for less motion on the screen that holds this node (no shaking, pulsing,
    /// bouncing or flying pictures); false off screen. What moves reads it at the moment it moves.
    /// </summary>
    public bool MotionReduced => Top() is ScreenRoot root && root.Motion.ReduceMotion;
}
