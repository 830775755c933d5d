namespace Bloomquay.Engine.Scene;

/// <summary>Frame work attached to a node; it runs only while the node is shown with all its parents.</summary>
public abstract class NodeBehaviour
{
    protected NodeBehaviour(Node node)
    {
        Node = node;
        node.AddBehaviour(this);
    }

    public Node Node { get; }

    public bool Enabled { get; set; } = true;

    protected internal abstract void OnFrame(float deltaTime);
}
