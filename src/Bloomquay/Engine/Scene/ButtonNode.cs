namespace Bloomquay.Engine.Scene;

/// <summary>
/// A tap target. Its looks are its children (a picture, a label); while not interactable it dims
/// them and ignores taps, and while held it darkens them a little.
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

    internal override Rgba ChildTint => !Interactable ? DisabledTint : IsHeld ? PressedTint : Rgba.White;
}
