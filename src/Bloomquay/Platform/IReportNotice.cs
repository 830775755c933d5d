namespace Bloomquay.Platform;

/// <summary>A crash report the player has not been told of yet: where it is, and the note that they now have been.</summary>
public interface IReportNotice
{
    /// <summary>The report's folder, as the player would look for it.</summary>
    string Folder { get; }

    /// <summary>Told: the next start says nothing of it (or of any older report).</summary>
    void MarkTold();
}
