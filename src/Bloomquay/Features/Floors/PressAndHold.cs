using Bloomquay.Engine.Scene;

namespace Bloomquay.Features.Floors;

/// <summary>
/// Repeats a button's action while it is held: at once, then ever faster
/// (0.25 s, 0.222 s, 0.2 s, ...). Put on a button, it follows the button's pointer events and
/// ticks with its frames.
/// </summary>
public sealed class PressAndHold : NodeBehaviour
{
    private const float CounterStep = 0.125f;

    private readonly float diff = 0.25f;
    private bool holding;
    private float timer;
    private bool looping;
    private float counter;

    public PressAndHold(Node button)
        : base(button)
    {
        Resting = true;
        button.Pointer.Down += _ => PointerDown();
        button.Pointer.Up += _ => PointerUp();
        button.Pointer.Enter += _ => PointerEnter();
        button.Pointer.Leave += _ => PointerExit();
    }

    /// <summary>The repeated action; bound by whoever puts the repeater on a button.</summary>
    public event Action? OnEveryQuarterSecond;

    public void PointerDown()
    {
        timer = 0;
        holding = true;
        looping = true;
        Resting = false;
        counter = 1;
    }

    public void PointerUp() => holding = false;

    public void PointerExit() => holding = false;

    /// <summary>Entering again resumes a running loop; it never starts a new one.</summary>
    public void PointerEnter() => holding = true;

    /// <summary>One frame of the repeat loop; the loop ends at the first frame the button is not held.</summary>
    public void Tick(float frameTime)
    {
        if (!looping) return;
        if (!holding)
        {
            looping = false;
            Resting = true;
            return;
        }
        timer -= frameTime;
        if (timer > 0) return;
        timer = diff / counter;
        OnEveryQuarterSecond?.Invoke();
        counter += CounterStep;
    }

    protected internal override void OnFrame(float deltaTime) => Tick(deltaTime);
}
