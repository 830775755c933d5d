namespace Bloomquay.Ui;

/// <summary>The rearrange mode of the pots: on, the flowers are dragged between pots and into the seed box.</summary>
public interface IRearrangeMode
{
    bool DragAndDropEnabled { get; set; }
}
