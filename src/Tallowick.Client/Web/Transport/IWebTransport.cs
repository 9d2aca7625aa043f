namespace Tallowick.Client.Web.Transport;

/// <summary>Sends one form post and hands back the exchange, which the web queue polls each frame.</summary>
public interface IWebTransport
{
    /// <summary>Starts a post of the form field "Params" (and "fileUpload" when bytes are given) to the address.</summary>
    IWebExchange Post(string url, string json, byte[]? fileBytes);
}

/// <summary>One request in flight.</summary>
public interface IWebExchange : IDisposable
{
    bool IsDone { get; }

    /// <summary>Empty on success; otherwise what went wrong, and the body is not read.</summary>
    string Error { get; }

    /// <summary>The reply body once done without error.</summary>
    string Text { get; }
}
