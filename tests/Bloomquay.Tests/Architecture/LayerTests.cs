/*
 * Loads the game's assembly with ArchUnitNET and checks the dependencies between its types. The
 * folder rules come from layers.txt through LayerTable, and the architecture page must show the
 * same rows. Two further rules, on the simulator and on cycles between features, are written here
 * as ArchUnitNET rules.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Fluent.Slices;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Bloomquay.Game;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Bloomquay.Tests.Architecture;

/// <summary>The arrows between the game's folders are the ones layers.txt allows; docs/architecture.md draws them.</summary>
public sealed class LayerTests
{
    private static readonly ArchUnitNET.Domain.Architecture Game =
        new ArchLoader().LoadAssemblies(typeof(GameRoot).Assembly).Build();

    /// <summary>
    /// Read from the test's output directory, so the file has to be copied there. A table that
    /// Parse refuses fails the whole class, as this is a static initializer.
    /// </summary>
    private static readonly LayerTable Table = LayerTable.Read(Path.Combine(AppContext.BaseDirectory, "Architecture", "layers.txt"));

    [Fact]
    public void Every_arrow_between_folders_is_one_the_table_allows()
    {
        // Targets outside the game are passed on too; Breaches drops them because FolderOf gives
        // null for their namespace.
        var arrows = Game.Types.SelectMany(type => type.Dependencies).Select(dependency => new TypeArrow(
            dependency.Origin.FullName, NamespaceOf(dependency.Origin), dependency.Target.FullName, NamespaceOf(dependency.Target)));

        var breaches = Table.Breaches(arrows);

        Assert.True(breaches.Count == 0, $"{breaches.Count} arrows outside layers.txt:\n{string.Join('\n', breaches)}");
    }

    [Fact]
    public void Every_type_of_the_game_lives_in_a_folder_with_a_row()
    {
        // A type directly in the namespace Bloomquay has folder "", which Parse accepts no row
        // for, so it is reported here.
        var homeless = Game.Types
            .Where(type => LayerTable.FolderOf(NamespaceOf(type)) is { } folder && !Table.Rows.ContainsKey(folder))
            .Select(type => type.FullName).ToList();

        Assert.True(homeless.Count == 0, $"types in no folder of layers.txt:\n{string.Join('\n', homeless)}");
    }

    [Fact]
    public void The_architecture_page_shows_the_same_table()
    {
        var page = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Architecture", "architecture.md"));

        var shown = ArchitecturePage.LayerRows(page);

        Assert.Equal(Describe(Table.Rows), Describe(shown));
    }

    /// <summary>
    /// The lookahead leaves out Simulation and what is below it, but still covers a folder whose
    /// name only begins with that word.
    /// </summary>
    [Fact]
    public void Only_the_balance_simulator_plays_the_game_from_above() =>
        Types().That().ResideInNamespaceMatching(@"^Bloomquay(\.(?!Simulation(\.|$)).*)?$").Should().NotDependOnAny(
            Types().That().ResideInNamespaceMatching(@"^Bloomquay\.Simulation(\..*)?$")).Check(Game);

    /// <summary>
    /// The layer table cannot see these arrows: FolderOf gives "Features" for both ends.
    /// </summary>
    [Fact]
    public void The_features_form_no_cycle() =>
        SliceRuleDefinition.Slices().Matching("Bloomquay.Features.(*)").Should().BeFreeOfCycles().Check(Game);

    // A generic parameter stands in no namespace.
    private static string NamespaceOf(IType type) => type.Namespace?.FullName ?? "";

    /// <summary>
    /// Sorts rows and names, since neither the dictionary nor the sets promise an order to compare
    /// by.
    /// </summary>
    private static List<string> Describe(IReadOnlyDictionary<string, IReadOnlySet<string>> rows) =>
        rows.OrderBy(row => row.Key, StringComparer.Ordinal)
            .Select(row => $"{row.Key}: {string.Join(' ', row.Value.Order(StringComparer.Ordinal))}").ToList();
}
