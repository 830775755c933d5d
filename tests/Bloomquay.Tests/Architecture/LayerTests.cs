/*
 * Checks which namespaces of the game may depend on which others, using the compiled assembly that
 * holds GameRoot. The architecture is loaded once into a static field that the tests share. Each
 * dependency test picks types by a namespace pattern and fails if one of them uses a forbidden
 * type.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Fluent.Slices;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Bloomquay.Game;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Bloomquay.Tests.Architecture;

/// <summary>The arrows between the game's folders run one way; docs/architecture.md draws them.</summary>
public sealed class LayerTests
{
    private static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameRoot).Assembly).Build();

    /// <summary>
    /// Takes a folder's namespace and those below it: Folder("Ui") matches Bloomquay.Ui and
    /// Bloomquay.Ui.Small, but not Bloomquay.Uix.
    /// </summary>
    private static IObjectProvider<IType> Folder(params string[] folders) =>
        Types().That().ResideInNamespaceMatching($@"^Bloomquay\.({string.Join('|', folders)})(\..*)?$").As(string.Join(", ", folders));

    /// <summary>
    /// The lookahead makes the forbidden set Bloomquay itself and every namespace below it except
    /// Engine and its children.
    /// </summary>
    [Fact]
    public void The_engine_depends_on_nothing_else_of_the_game() =>
        Types().That().Are(Folder("Engine")).Should().NotDependOnAny(
            Types().That().ResideInNamespaceMatching(@"^Bloomquay(\.(?!Engine(\.|$)).*)?$")).Check(Game);

    [Fact]
    public void State_time_and_persistence_never_reach_the_layers_above() =>
        Types().That().Are(Folder("State", "Time", "Persistence")).Should().NotDependOnAny(
            Folder("Ui", "Features", "Services", "Game")).Check(Game);

    [Fact]
    public void The_shell_never_imports_a_feature() =>
        Types().That().Are(Folder("Ui")).Should().NotDependOnAny(Folder("Features")).Check(Game);

    [Fact]
    public void Only_the_balance_simulator_plays_the_game_from_above() =>
        Types().That().ResideInNamespaceMatching(@"^Bloomquay(\.(?!Simulation(\.|$)).*)?$").Should().NotDependOnAny(
            Folder("Simulation")).Check(Game);

    [Fact]
    public void The_features_form_no_cycle() =>
        SliceRuleDefinition.Slices().Matching("Bloomquay.Features.(*)").Should().BeFreeOfCycles().Check(Game);
}
