using ArchUnitNET.Domain;
using ArchUnitNET.Domain.Dependencies;
using ArchUnitNET.Loader;
using Bloomquay.Game;

namespace Bloomquay.Tests.Architecture;

/// <summary>Below the root every collaborator is handed down; a controller's static instance is for the root's wiring.</summary>
public sealed class ControllerInstanceTests
{
    private static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameRoot).Assembly).Build();

    // The root and the simulator that drives it may reach the controllers it made.
    private static readonly string[] Above = ["Bloomquay.Game", "Bloomquay.Simulation"];

    [Fact]
    public void No_type_below_the_root_reads_another_types_instance()
    {
        var reads = Game.Types
            .Where(type => !Above.Any(folder => InFolder(type, folder)))
            .SelectMany(type => type.Dependencies.OfType<MethodCallDependency>())
            .Where(call => call.TargetMember.Name.StartsWith("get_instance(", StringComparison.Ordinal)
                && Outermost(call.Origin) != Outermost(call.Target))
            .Select(call => $"{Outermost(call.Origin)} reads {call.Target.FullName}.instance")
            .Distinct().ToList();

        Assert.True(reads.Count == 0, $"{reads.Count} reads of a controller's instance below the root:\n{string.Join('\n', reads)}");
    }

    private static bool InFolder(IType type, string folder)
    {
        string name = type.Namespace?.FullName ?? "";
        return name == folder || name.StartsWith(folder + ".", StringComparison.Ordinal);
    }

    // Lambdas and iterators compile into nested types of the class that wrote them.
    private static string Outermost(IType type) => type.FullName.Split('+')[0];
}
