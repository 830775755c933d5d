namespace Bloomquay.Ui;

/// <summary>The play field's rearrange mode, in which the player drags flowers between pots and the seed box.</summary>
public interface IRearrangeMode
{
    bool DragAndDropEnabled { get; set; }
}
