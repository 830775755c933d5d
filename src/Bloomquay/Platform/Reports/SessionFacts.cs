using System.Runtime.InteropServices;

namespace Bloomquay.Platform.Reports;

/// <summary>What a report says of the program and the machine; the renderer and window are read when the report is written.</summary>
public sealed record SessionFacts(string Version, string System, Func<string> Renderer, Func<string> Window)
{
    public static SessionFacts Headless(string version) =>
        new(version, DescribeSystem(), static () => "none (headless)", static () => "none (headless)");

    public static string DescribeSystem() =>
        $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}";
}
