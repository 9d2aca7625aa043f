/*
 * Runs the real HTTP transport against a listener on the loopback address and checks both
 * directions: the form the request takes on the wire and how the outcome shows on the exchange.
 * `Listen` opens the listener, `Serve` captures one request and answers it, and `Finish` waits for
 * the exchange to complete.
 */
using System.Net;
using System.Net.Sockets;
using Tallowick.Client.Web.Transport;

namespace Tallowick.Client.Tests.Web;

public sealed class HttpWebTransportTests
{
    /// <summary>A loopback listener that answers one request with the given status and body.</summary>
    static async Task<(string ContentType, string Body)> Serve(HttpListener listener, int status, string reply)
    {
        // The body is read to its end before the reply is written, so the returned text is the
        // whole request.
        var context = await listener.GetContextAsync();
        using var reader = new StreamReader(context.Request.InputStream);
        var body = await reader.ReadToEndAsync();
        var type = context.Request.ContentType ?? "";
        context.Response.StatusCode = status;
        var bytes = System.Text.Encoding.UTF8.GetBytes(reply);
        await context.Response.OutputStream.WriteAsync(bytes);
        context.Response.Close();
        return (type, body);
    }

    static HttpListener Listen(out string url)
    {
        // `HttpListener` needs a definite port in its prefix, so a socket bound to port 0 first
        // lets the system choose a free one.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        url = $"http://127.0.0.1:{port}/";
        var listener = new HttpListener();
        listener.Prefixes.Add(url);
        listener.Start();
        return listener;
    }

    /// <summary>
    /// Polls because an exchange exposes only `IsDone`; after ten seconds the assertion fails
    /// instead of the test hanging.
    /// </summary>
    static IWebExchange Finish(IWebExchange exchange)
    {
        Assert.True(SpinWait.SpinUntil(() => exchange.IsDone, TimeSpan.FromSeconds(10)));
        return exchange;
    }

    [Fact]
    public async Task Posts_the_json_as_the_form_field_Params_and_reads_the_reply()
    {
        using var listener = Listen(out var url);
        // Must start before the post, since `Finish` blocks this thread and the answer has to come
        // from the pending task.
        var served = Serve(listener, 200, "{\"Data\":{}}");
        var exchange = Finish(
            new HttpWebTransport().Post(url + "Info/GetServerTime", "{\"Seq\":1,\"T\":\"a&b\"}", null)
        );
        var (type, body) = await served;
        Assert.StartsWith("application/x-www-form-urlencoded", type);
        // The ampersand inside the JSON must arrive escaped, or it would end the form field early.
        // Replacing plus signs lets either encoding of a space match.
        Assert.Equal("Params=" + Uri.EscapeDataString("{\"Seq\":1,\"T\":\"a&b\"}"), body.Replace("+", "%20"));
        Assert.Equal(("", "{\"Data\":{}}"), (exchange.Error, exchange.Text));
    }

    [Fact]
    public async Task A_picture_goes_as_a_multipart_file_part_and_an_error_status_with_a_body_is_still_an_answer()
    {
        using var listener = Listen(out var url);
        var served = Serve(listener, 400, "{\"ErrorCode\":3}");
        // Status 400 still leaves `Error` empty, because the server's own error code travels in
        // the body.
        var exchange = Finish(new HttpWebTransport().Post(url + "User/SetIconIdx", "{}", [137, 80, 78, 71]));
        var (type, body) = await served;
        Assert.StartsWith("multipart/form-data", type);
        Assert.Contains("name=Params", body);
        Assert.Contains("name=fileUpload", body);
        Assert.Equal(("", "{\"ErrorCode\":3}"), (exchange.Error, exchange.Text));
    }

    [Fact]
    public void A_refused_connection_is_a_transport_error()
    {
        using var listener = Listen(out var url);
        // Once stopped, nothing listens on the chosen port, so connecting to it fails.
        listener.Stop();
        var exchange = Finish(new HttpWebTransport().Post(url, "{}", null));
        Assert.NotEqual("", exchange.Error);
    }
}
