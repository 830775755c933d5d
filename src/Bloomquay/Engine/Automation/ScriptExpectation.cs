/*
 * Judges one expect step against the node's state at that moment: a check that holds just returns,
 * and one that does not throws a ScriptFailure, which ScriptRunner.Run turns into the script's
 * result.
 */
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Automation;

/// <summary>The checks of <c>expect</c>: a node's text, whether it is shown and interactable, or whether the focus is on it.</summary>
internal static class ScriptExpectation
{
    /// <summary>
    /// Relies on ScriptParser.ExpectArguments letting only the six check words through; expected is
    /// null for all of them but "text".
    /// </summary>
    public static void Check(ScriptCommand command, Node node, string check, string? expected, Node? focused)
    {
        bool visible = node.IsVisibleInTree;
        switch (check)
        {
            // Visibility plays no part here, so a hidden text node with the right text passes.
            case "text":
                if (node is not TextNode text) throw Failure(command, $"the node is a {node.Kind}, not a text");
                if (text.Text != expected) throw Failure(command, $"the text is \"{text.Text}\"");
                break;
            case "visible":
                if (!visible) throw Failure(command, node.Shown ? "a parent of the node is hidden" : "the node is hidden");
                break;
            case "hidden":
                if (visible) throw Failure(command, "the node is visible");
                break;
            // A hidden button counts as disabled whatever its Interactable says, so "enabled"
            // needs both. The failure tells the two causes apart, hidden first.
            case "enabled":
            case "disabled":
                if (node is not ButtonNode button) throw Failure(command, $"the node is a {node.Kind}, not a button");
                bool enabled = visible && button.Interactable;
                if (enabled != (check == "enabled"))
                {
                    throw Failure(command, enabled ? "the button is enabled" : visible ? "the button is not interactable" : "the button is hidden");
                }
                break;
            case "focused":
                if (!ReferenceEquals(node, focused)) throw Failure(command, focused is null ? "nothing has the focus" : $"the focus is on {focused.Path}");
                break;
        }
    }

    private static ScriptFailure Failure(ScriptCommand command, string reason) => new(command.Line, command.Text, reason);
}
