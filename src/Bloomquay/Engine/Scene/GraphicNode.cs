namespace Bloomquay.Engine.Scene;

/// <summary>A node that paints its rectangle: a colour and how much of it is filled.</summary>
public abstract class GraphicNode : Node
{
    private float fillAmount = 1f;

    protected GraphicNode(string name, float x, float y, float width, float height)
        : base(name, x, y, width, height)
    {
        BlocksPointer = true;
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The filled share, 0 to 1 (progress bars).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>The filled part of a rectangle and the matching fractions of the picture.</summary>
    protected void Filled(Rect rect, out Rect filled, out Rect source)
    {
        float fill = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            filled = rect with { Width = rect.Width * fill };
            source = new Rect(0, 0, fill, 1);
        }
        else
        {
            float height = rect.Height * fill;
            filled = new Rect(rect.X, rect.Bottom - height, rect.Width, height);
            source = new Rect(0, 1 - fill, 1, fill);
        }
    }
}
