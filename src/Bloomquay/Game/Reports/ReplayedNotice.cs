using Bloomquay.Platform;

namespace Bloomquay.Game.Reports;

/// <summary>The report notice a session showed at its start, shown again in its replay; the replay tells no one.</summary>
internal sealed class ReplayedNotice(string folder) : IReportNotice
{
    public string Folder => folder;

    public void MarkTold()
    {
    }
}
