using Bloomquay.Game;
using Bloomquay.Tests.Game;
using Bloomquay.Ui.Texts;

namespace Bloomquay.Tests.Ui.Texts;

/// <summary>Every screen and dialog in each language, and in the longer pseudo-language: no text is cut off, overflows its box or overlaps another.</summary>
[Collection(GameCollection.Name)]
public sealed class TextOverflowTests : IDisposable
{
    private static readonly TextFit Fit = TextFit.WithShippedFont();

    public TextOverflowTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    [Theory]
    [InlineData("qps")]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("pt-BR")]
    [InlineData("ru")]
    public void No_text_leaves_its_box_on_any_screen(string code)
    {
        using var game = new TestGame(language: code);
        Assert.True(game.RunUntilLoaded());
        Assert.Equal(code, GameTexts.Current.Code);
        var faults = new List<string>();

        ScreenTour.Visit(game, screen =>
            faults.AddRange(Fit.Faults(game.Host.Engine.BuildDrawList()).Select(fault => screen + ": " + fault)));

        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
