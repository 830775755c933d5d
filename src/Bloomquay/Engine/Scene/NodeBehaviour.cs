namespace Bloomquay.Engine.Scene;

/// <summary>Frame work attached to a node; it runs only while the node is shown with all its parents.</summary>
public abstract class NodeBehaviour
{
    private bool resting;

    protected NodeBehaviour(Node node)
    {
        Node = node;
        node.AddBehaviour(this);
    }

    public Node Node { get; }

    public bool Enabled { get; set; } = true;

    /// <summary>
    /// The behaviour has nothing to do until something starts it again: its frame is not run, and a
    /// part of the screen whose behaviours all rest costs its frame nothing.
    /// </summary>
    public bool Resting
    {
        get => resting;
        protected set
        {
            if (resting == value) return;
            resting = value;
            Node.ChangeAwakeBehaviours(value ? -1 : 1);
        }
    }

    protected internal abstract void OnFrame(float deltaTime);
}
