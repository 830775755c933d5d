/*
 * Sends requests through HttpClientService to a loopback server and checks how each outcome is
 * reported in result, code, text, headers and error. Get hands back a request object straight
 * away, and Finished polls it until it is done. An address that is refused is already done when
 * Get returns, which is why that test does not wait.
 */
using Bloomquay.Platform;

namespace Bloomquay.Tests.Persistence.Remote;

public sealed class HttpClientServiceTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly HttpClientService http = new(TimeSpan.FromSeconds(10));

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    private static async Task<IHttpRequest> Finished(IHttpRequest request)
    {
        // At most 1000 waits of 10 ms, so about ten seconds, in line with the time limit given to
        // the service.
        for (var i = 0; i < 1000 && !request.IsDone; i++)
            await Task.Delay(10);
        Assert.True(request.IsDone);
        return request;
    }

    [Fact]
    public async Task A_good_answer_gives_its_text_code_and_headers()
    {
        server.Serve("/a.json", "{\"x\": \"é\"}");

        var request = await Finished(http.Get(server.BaseAddress + "/a.json"));

        Assert.Equal((HttpRequestResult.Success, 200, "{\"x\": \"é\"}"), (request.Result, request.ResponseCode, request.Text));
        // The text has ten characters, but é takes two bytes in UTF-8, and the header counts
        // bytes.
        Assert.Equal("11", request.ResponseHeaders["content-length"]);
        Assert.Equal("", request.Error);
    }

    /// <summary>
    /// The limit is inclusive: a body of exactly MaxBodyBytes passes, and one byte more fails with
    /// an empty text, not a shortened one.
    /// </summary>
    [Theory]
    [InlineData(HttpClientService.MaxBodyBytes, HttpRequestResult.Success)]
    [InlineData(HttpClientService.MaxBodyBytes + 1, HttpRequestResult.DataProcessingError)]
    public async Task A_body_over_one_mebibyte_fails_the_request(int size, HttpRequestResult result)
    {
        server.Serve("/big", Enumerable.Repeat((byte)'a', size).ToArray());

        var request = await Finished(http.Get(server.BaseAddress + "/big"));

        Assert.Equal(result, request.Result);
        Assert.Equal(result == HttpRequestResult.Success ? size : 0, request.Text.Length);
    }

    [Fact]
    public async Task An_error_status_is_a_protocol_error_with_its_status_line()
    {
        var request = await Finished(http.Get(server.BaseAddress + "/nothing"));

        Assert.Equal((HttpRequestResult.ProtocolError, 404), (request.Result, request.ResponseCode));
        Assert.Contains("404", request.Error);
        // The server does send a "not found" body with its 404, but the request does not pass it
        // on.
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/ostrelconfigs/Flowerconfig/main_params.json")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/main_params.json")]
    [InlineData("not an address")]
    public void Anything_but_a_web_address_fails_at_once_without_a_request(string address)
    {
        var request = http.Get(address);

        Assert.True(request.IsDone);
        Assert.Equal(HttpRequestResult.ConnectionError, request.Result);
        Assert.Equal("", request.Text);
        // No request counted means the address was refused before anything reached the network.
        Assert.Equal(0, server.Requests);
    }
}
