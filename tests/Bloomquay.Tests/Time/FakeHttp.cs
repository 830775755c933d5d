using Bloomquay.Platform;

namespace Bloomquay.Tests.Time;

/// <summary>Answers every GET with the request it was given; the test decides when it is done.</summary>
internal sealed class FakeHttp : IHttpService
{
    public FakeHttp(FakeRequest answer) => Answer = answer;

    public FakeRequest Answer { get; }

    public List<string> Requested { get; } = new();

    public IHttpRequest Get(string address)
    {
        Requested.Add(address);
        return Answer;
    }
}
