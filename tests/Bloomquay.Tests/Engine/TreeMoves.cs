using Bloomquay.Engine.Scene;

namespace Bloomquay.Tests.Engine;

/// <summary>Moves for tests that rebuild a screen at random: a node never goes under itself.</summary>
internal static class TreeMoves
{
    public static void MoveUnder(Node node, Node parent)
    {
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ReferenceEquals(ancestor, node)) return;
        }
        parent.Add(node);
    }
}
