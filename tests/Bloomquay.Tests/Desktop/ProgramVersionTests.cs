using Bloomquay.Desktop.CommandLine;

namespace Bloomquay.Tests.Desktop;

public sealed class ProgramVersionTests
{
    [Theory]
    [InlineData("1.4.0", "bloomquay 1.4.0")]
    [InlineData("2.0.0-beta.3", "bloomquay 2.0.0-beta.3")]
    [InlineData(ProgramVersion.Development, "bloomquay, a development build (not a release)")]
    [InlineData("", "bloomquay, a development build (not a release)")]
    [InlineData(null, "bloomquay, a development build (not a release)")]
    public void Prints_the_release_version_or_says_the_build_is_none(string? informationalVersion, string expected) =>
        Assert.Equal(expected, ProgramVersion.Text(informationalVersion));
}
