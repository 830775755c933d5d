using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// The bar under the label of the tab whose panel is open, so the open tab is told by a shape and
/// not only by the colours the tabs take as a panel opens.
/// </summary>
public sealed class SelectedTabMarks : NodeBehaviour
{
    private readonly IDialogQueue dialogs;
    private readonly (DialogTypes Panel, Node Mark)[] marks;

    public SelectedTabMarks(Node bar, IDialogQueue dialogs, (DialogTypes Panel, Node Mark)[] marks)
        : base(bar)
    {
        this.dialogs = dialogs;
        this.marks = marks;
    }

    protected internal override void OnFrame(float deltaTime)
    {
        foreach (var (panel, mark) in marks) mark.Shown = dialogs.GetDialog(panel) is { IsShown: true };
    }
}
