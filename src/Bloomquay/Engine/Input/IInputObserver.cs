using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Input;

/// <summary>
/// Hears what the player did, as the engine understood it: the frame's raw input, and the nodes
/// the pointer's gestures reached. Each call comes before the game's own handlers run, so the
/// screen is still the one the player acted on.
/// </summary>
public interface IInputObserver
{
    /// <summary>Every frame, paused or covered, before any of it runs.</summary>
    void FrameStarted(InputFrame input);

    /// <summary>A press and release on the same node clicked it.</summary>
    void Clicked(Node target);

    /// <summary>A drag from <paramref name="source"/> ended over <paramref name="target"/> (null: over nothing).</summary>
    void DragEnded(Node source, Node? target);

    /// <summary>The player is about to move a list: the wheel turned over it, or a script's scroll.</summary>
    void Scrolling(Node list);
}
