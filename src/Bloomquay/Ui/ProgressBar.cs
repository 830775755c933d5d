using Bloomquay.Engine.Scene;

namespace Bloomquay.Ui;

/// <summary>
/// A fill bar: <see cref="Progress"/> is the share to show, and the content picture follows it
/// at the next frame.
/// </summary>
public sealed class ProgressBar : NodeBehaviour
{
    /// <summary>The share to show, 0 to 1.</summary>
    private float fillAmount;

    /// <summary>The picture whose fill shows the share.</summary>
    public readonly GraphicNode content;

    public ProgressBar(Node bar, GraphicNode content)
        : base(bar)
    {
        this.content = content;
        content.FillAmount = 0;
    }

    public float Progress
    {
        get => fillAmount;
        set => fillAmount = value;
    }

    protected internal override void OnFrame(float deltaTime)
    {
        if (content.FillAmount != fillAmount) content.FillAmount = fillAmount;
    }
}
