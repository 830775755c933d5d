using System.Text.Json;
using Bloomquay.Engine.Scene;

namespace Bloomquay.Engine.Automation;

/// <summary>
/// The screen tree as a JSON array, one object per node in drawing order: path, kind, visible
/// (shown with every parent), text (texts only), interactable (buttons only), fill (pictures and
/// panels only); null where a field does not apply. The node the keyboard or gamepad focus is on
/// also has <c>"focused": true</c>. A list's spare rows are left out, and so are nodes left out of
/// paths (their children are listed under their parent).
/// </summary>
public static class SceneDump
{
    public static void Write(Node root, Stream output, Node? focused = null)
    {
        using var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        writer.WriteStartArray();
        for (int i = 0; i < root.ChildCount; i++) WriteNode(writer, root.GetChild(i), "", root.Shown, focused);
        writer.WriteEndArray();
    }

    public static string ToJson(Node root, Node? focused = null)
    {
        using var buffer = new MemoryStream();
        Write(root, buffer, focused);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteNode(Utf8JsonWriter writer, Node node, string parentPath, bool parentVisible, Node? focused)
    {
        if (node.IsSpare) return;
        bool visible = parentVisible && node.Shown;
        if (node.OmitFromPaths)
        {
            for (int i = 0; i < node.ChildCount; i++) WriteNode(writer, node.GetChild(i), parentPath, visible, focused);
            return;
        }
        string path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
        writer.WriteStartObject();
        writer.WriteString("path", path);
        writer.WriteString("kind", node.Kind);
        writer.WriteBoolean("visible", visible);
        if (node is TextNode text) writer.WriteString("text", text.Text);
        else writer.WriteNull("text");
        if (node is ButtonNode button) writer.WriteBoolean("interactable", button.Interactable);
        else writer.WriteNull("interactable");
        if (node is GraphicNode graphic) writer.WriteNumber("fill", graphic.FillAmount);
        else writer.WriteNull("fill");
        if (ReferenceEquals(node, focused)) writer.WriteBoolean("focused", true);
        writer.WriteEndObject();
        for (int i = 0; i < node.ChildCount; i++) WriteNode(writer, node.GetChild(i), path, visible, focused);
    }
}
