using Bloomquay.Engine.Scheduling;

namespace Bloomquay.Features.Floors;

/// <summary>A row's yield labels rise pot after pot, each a little later than the one before.</summary>
public sealed class ProductivityCascade : ReusableRoutine
{
    private static readonly WaitSeconds[] Gaps = [Wait.Seconds(0.25), Wait.Seconds(0.5), Wait.Seconds(0.75)];

    private readonly FloorController row;

    public ProductivityCascade(FloorController row) => this.row = row;

    protected override bool Step(int step, out object? wait)
    {
        if (step == 0) row.coroRunning = true;
        row.Pots[step].AnimateProductivityPlant();
        bool more = step < row.Pots.Length - 1 && step < Gaps.Length;
        wait = more ? Gaps[step] : null;
        if (!more) row.coroRunning = false;
        return more;
    }
}
