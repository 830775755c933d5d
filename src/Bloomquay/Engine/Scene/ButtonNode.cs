using Bloomquay.Engine.Drawing;
using Bloomquay.Engine.Media;

namespace Bloomquay.Engine.Scene;

/// <summary>
/// A tap target. Its looks are its children (a picture, a label); while not interactable it dims
/// them, lays its disabled picture over them and ignores taps, and while held it darkens them a little.
/// </summary>
public class ButtonNode : Node
{
    private readonly List<Action> listeners = new();

    public ButtonNode(string name, float x = 0, float y = 0, float width = 0, float height = 0)
        : base(name, x, y, width, height)
    {
        BlocksPointer = true;
        Pointer.Click += _ => Click();
    }

    public override string Kind => "button";

    public bool Interactable { get; set; } = true;

    /// <summary>Keyboard and gamepad focus may rest here; off for a button that is only a backdrop to tap away.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Tint of the children while not interactable.</summary>
    public Rgba DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.8f);

    /// <summary>
    /// A picture laid over the button's face (its first child), under its label, while it is not
    /// interactable (stripes), so it looks disabled by its pattern as well as its dimmer colour;
    /// drawn from its left edge at its own proportions, as far as the button reaches. Null: the dimming alone.
    /// </summary>
    public string? DisabledPicture { get; set; }

    /// <summary>Tint of the children while the pointer holds the button.</summary>
    public Rgba PressedTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public bool IsHeld { get; internal set; }

    public void AddClickListener(Action listener) => listeners.Add(listener);

    public void RemoveAllClickListeners() => listeners.Clear();

    /// <summary>Runs the click listeners in the order they were added, when shown and interactable.</summary>
    public void Click()
    {
        if (!Interactable || !IsVisibleInTree) return;
        int count = listeners.Count;
        for (int i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception ex)
            {
                ReportFailure($"a click on {Path}", ex);
            }
        }
    }

    internal override void DrawOverFirstChild(DrawList list, Rect rect, Rgba tint, IPictureAtlas pictures)
    {
        if (Interactable || DisabledPicture is null || rect.Height <= 0 || !pictures.TryGet(DisabledPicture, out var picture)) return;
        if (picture.Width <= 0 || picture.Height <= 0) return;
        // Clear of a rounded face's ends, so no stripe shows past its corners.
        if (ChildCount > 0 && GetChild(0) is PanelNode { CornerRadius: > 0 } face && Size.Y > 0)
        {
            float inset = MathF.Min(face.CornerRadius * rect.Height / Size.Y, rect.Width / 4);
            rect = rect with { X = rect.X + inset, Width = rect.Width - 2 * inset };
        }
        // As much of the picture as the button's proportions take, so its stripes keep their slant.
        float share = rect.Width / rect.Height / ((float)picture.Width / picture.Height);
        var source = share <= 1 ? new Rect(0, 0, share, 1) : new Rect(0, 0, 1, 1 / share);
        list.AddImage(rect, picture.Name, source, tint);
    }

    internal override Rgba ChildTint => !Interactable ? DisabledTint : IsHeld ? PressedTint : Rgba.White;
}
