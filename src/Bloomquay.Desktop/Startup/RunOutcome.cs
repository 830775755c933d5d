namespace Bloomquay.Desktop.Startup;

/// <summary>How a run ended: cleanly, or with the one line to show the user.</summary>
public sealed record RunOutcome(string? Error)
{
    public static readonly RunOutcome Clean = new((string?)null);

    public bool Succeeded => Error is null;
}
