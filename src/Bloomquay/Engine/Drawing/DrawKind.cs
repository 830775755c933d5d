namespace Bloomquay.Engine.Drawing;

public enum DrawKind
{
    /// <summary>A filled rectangle, rounded by CornerRadius.</summary>
    Rectangle,

    /// <summary>The part Source (0..1 of the picture) of the picture Sprite, stretched over Rect, tinted by Color.</summary>
    Image,

    /// <summary>Text laid out inside Rect with FontSize, Color and the alignments; wrapped when Wrap is set.</summary>
    Text,

    /// <summary>From here on draw only inside Rect (replaces any earlier clip).</summary>
    SetClip,

    /// <summary>From here on draw everywhere.</summary>
    ClearClip,
}
