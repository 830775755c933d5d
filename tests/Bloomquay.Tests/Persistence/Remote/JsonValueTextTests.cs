/*
 * Checks that JsonValueText.Members turns each kind of JSON value into the text that gets stored.
 */
using Bloomquay.Persistence.Remote;

namespace Bloomquay.Tests.Persistence.Remote;

public sealed class JsonValueTextTests
{
    /// <summary>
    /// Strings lose their quotes, 1e3 is written out as 1000, booleans take .NET's capitalised
    /// form, and lists and objects keep their JSON text, spaces included.
    /// </summary>
    [Theory]
    [InlineData("\"0;5;20\"", "0;5;20")]
    [InlineData("600", "600")]
    [InlineData("1.5", "1.5")]
    [InlineData("1e3", "1000")]
    [InlineData("0.1", "0.1")]
    [InlineData("true", "True")]
    [InlineData("false", "False")]
    [InlineData("[{\"level\": 1}]", "[{\"level\": 1}]")]
    [InlineData("{\"a\": [1, 2]}", "{\"a\": [1, 2]}")]
    public void A_member_is_stored_as_its_text(string json, string text)
    {
        var member = Assert.Single(JsonValueText.Members($"{{\"Name\": {json}}}"));

        Assert.Equal(KeyValuePair.Create("Name", text), member);
    }
}
