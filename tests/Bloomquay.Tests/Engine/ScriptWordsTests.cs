/*
 * Checks ScriptWords.Quote against ScriptParser in both directions, so that a node path written to
 * a script is read back unchanged.
 */
using Bloomquay.Engine.Automation;

namespace Bloomquay.Tests.Engine;

public sealed class ScriptWordsTests
{
    [Theory]
    [InlineData("Floors/Floor1/Pot2/PlantButton", "Floors/Floor1/Pot2/PlantButton")]
    [InlineData("Tutorial/Tap the pot", "\"Tutorial/Tap the pot\"")]
    [InlineData("Hud/#1", "\"Hud/#1\"")]
    [InlineData("say \"hi\"", "\"say \\\"hi\\\"\"")]
    [InlineData("a\\b", "a\\b")]
    [InlineData("two\nlines \\n", "\"two\\nlines \\\\n\"")]
    public void A_quoted_word_reads_back_as_the_word(string word, string written)
    {
        // Backslashes are doubled only inside quotes: a\b needs none and stays as it is.
        Assert.Equal(written, ScriptWords.Quote(word));
        var command = Assert.Single(ScriptParser.Parse("tap " + written));
        Assert.Equal(word, Assert.Single(command.Arguments));
    }
}
