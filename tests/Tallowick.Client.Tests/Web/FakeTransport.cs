using Tallowick.Client.Web.Transport;

namespace Tallowick.Client.Tests.Web;

/// <summary>Records every post; a test completes each exchange when it likes.</summary>
public sealed class FakeTransport : IWebTransport
{
    public readonly List<Exchange> Posts = [];

    /// <summary>When set, every post fails as soon as it is made, as a refused connection may.</summary>
    public bool RefuseAtOnce;

    public IWebExchange Post(string url, string json, byte[]? fileBytes)
    {
        var exchange = new Exchange(url, json, fileBytes);
        if (RefuseAtOnce)
            exchange.Fail("refused");
        Posts.Add(exchange);
        return exchange;
    }

    public Exchange Last => Posts[^1];

    /// <summary>One recorded post.</summary>
    public sealed class Exchange(string url, string json, byte[]? file) : IWebExchange
    {
        public readonly string Url = url;
        public readonly string Json = json;
        public readonly byte[]? File = file;
        public bool Disposed;

        public bool IsDone { get; private set; }

        public string Error { get; private set; } = "";

        public string Text { get; private set; } = "";

        public void Answer(string body)
        {
            Text = body;
            IsDone = true;
        }

        public void Fail(string error)
        {
            Error = error;
            IsDone = true;
        }

        public void Dispose() => Disposed = true;
    }
}
