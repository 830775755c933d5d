/*
 * Tries LayerTable on small tables written in the code, so neither layers.txt nor the game's
 * assembly is needed. The cases cover which arrows Breaches reports, how it words and orders them,
 * and which tables Parse refuses.
 */
namespace Bloomquay.Tests.Architecture;

public sealed class LayerTableTests
{
    /// <summary>
    /// "Bottom:" needs its empty row: Parse refuses a table that names a folder without one.
    /// </summary>
    private static readonly LayerTable Small = LayerTable.Parse([
        "# a comment line",
        "Top: Middle Bottom",
        "Middle: Bottom   # a trailing comment",
        "Bottom:",
    ]);

    /// <summary>
    /// An empty last value means no breach. BottomShelf shows that folder names are compared whole,
    /// Elsewhere that a folder without a row may use nothing; the bare library namespace is folder
    /// "", hence the leading space.
    /// </summary>
    [Theory]
    [InlineData("Bloomquay.Top.Screens", "Bloomquay.Bottom", "")]
    [InlineData("Bloomquay.Middle.Left", "Bloomquay.Middle.Right", "")]
    [InlineData("Bloomquay.Bottom", "System.Collections.Generic", "")]
    [InlineData("Bloomquay.Bottom", "Bloomquay.Top", "Bottom -> Top: O uses T")]
    [InlineData("Bloomquay.Bottom.Deep", "Bloomquay.Middle.Deep", "Bottom -> Middle: O uses T")]
    [InlineData("Bloomquay.Middle", "Bloomquay.BottomShelf", "Middle -> BottomShelf: O uses T")]
    [InlineData("Bloomquay.Elsewhere", "Bloomquay.Bottom", "Elsewhere -> Bottom: O uses T")]
    [InlineData("Bloomquay", "Bloomquay.Bottom", " -> Bottom: O uses T")]
    public void An_arrow_breaches_the_table_unless_its_row_allows_it(string origin, string target, string breach) =>
        Assert.Equal(breach, Small.Breaches([new TypeArrow("O", origin, "T", target)]).SingleOrDefault() ?? "");

    [Fact]
    public void Each_breach_is_named_once_by_its_two_types_in_order()
    {
        // The repeated arrow must come out once, and Middle before Top although it is given last.
        TypeArrow[] arrows = [
            new("Bloomquay.Bottom.Pot", "Bloomquay.Bottom", "Bloomquay.Top.Root", "Bloomquay.Top"),
            new("Bloomquay.Bottom.Pot", "Bloomquay.Bottom", "Bloomquay.Top.Root", "Bloomquay.Top"),
            new("Bloomquay.Bottom.Floor", "Bloomquay.Bottom", "Bloomquay.Middle.List", "Bloomquay.Middle"),
        ];

        Assert.Equal(
            ["Bottom -> Middle: Bloomquay.Bottom.Floor uses Bloomquay.Middle.List", "Bottom -> Top: Bloomquay.Bottom.Pot uses Bloomquay.Top.Root"],
            Small.Breaches(arrows));
    }

    /// <summary>
    /// In turn: no colon, two rows for Top, and a used name, Botom, that has no row.
    /// </summary>
    [Theory]
    [InlineData("Top Middle")]
    [InlineData("Top: Middle", "Middle:", "Top:")]
    [InlineData("Top: Middle", "Middle: Botom", "Bottom:")]
    public void A_table_that_cannot_mean_one_thing_is_refused(params string[] lines) =>
        Assert.Throws<FormatException>(() => LayerTable.Parse(lines));
}
