/*
 * Answers each POST with JSON and each picture GET with a PNG or a 404. AnswerAsync reads and
 * parses the form, then RunAsync waits at the gate, opens a connection and a transaction, checks
 * the login where the protocol needs one, runs the handler and commits. Refusals travel up as
 * ProtocolError to AnswerAsync, which turns them into an error code in the reply body. The gate,
 * catalog and join limiter are shared by all requests, while a ServerSite is built afresh for
 * each.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Info;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web;

/// <summary>The web server's routes: the check-server paths, one path per protocol, and the pictures.</summary>
/// <remarks>Every protocol runs alone, in one SQLite transaction that an error reply rolls back.</remarks>
public sealed class WebEndpoints(
    Database database,
    ServerOptions options,
    IGameTables tables,
    PictureStore pictures,
    Func<BoundPorts> ports
)
{
    const int MaxTokenLength = 128;
    const string JsonType = "application/json; charset=utf-8";

    readonly ProtocolCatalog catalog = new();
    /// <summary>
    /// A single slot, so handlers take turns; RunAsync takes it before opening the database and
    /// gives it back after closing it.
    /// </summary>
    readonly SemaphoreSlim gate = new(1, 1);
    /// <summary>
    /// Kept here and passed into each ServerSite, since a limiter made per request would forget the
    /// joins before it.
    /// </summary>
    readonly JoinLimiter joins = new(options.AccountsPerMinute);

    /// <summary>Whether a user is logged in on the game server now; set once the sockets listen.</summary>
    public Func<uint, bool> Online { get; set; } = _ => false;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost(CheckServer.ReleasePath, http => AnswerAsync(http, catalog.CheckServer));
        routes.MapPost(CheckServer.DevelopmentPath, http => AnswerAsync(http, catalog.CheckServer));
        // Routing prefers the more specific pattern whatever the order here, so the fixed
        // check-server paths win over this one and the catch-all below comes last.
        routes.MapPost(
            "/{folder}/{name}",
            http =>
                AnswerAsync(
                    http,
                    catalog.Find((string)http.Request.RouteValues["folder"]!, (string)http.Request.RouteValues["name"]!)
                )
        );
        routes.MapGet(GetImgNotices.PicturePath + "{user}", ServePicture);
        routes.MapGet(GetServerList.ContentPath + "{name}", ServeContentPicture);
        // The null protocol makes AnswerAsync reply with UndefinedValue, so a POST to a stray path
        // still gets a JSON body instead of a bare 404.
        routes.MapPost("/{**path}", http => AnswerAsync(http, null));
    }

    /// <summary>
    /// A refusal goes out with the same status and content type as a success; the two differ in the
    /// body, which holds either ErrorCode or Data.
    /// </summary>
    async Task AnswerAsync(HttpContext http, Protocol? protocol)
    {
        JsonObject reply;
        try
        {
            if (protocol == null)
                throw new ProtocolError(WebErrorKind.UndefinedValue, "unknown protocol");
            // Reading the form comes before RunAsync takes the gate, so a slow upload does not
            // hold up other protocols.
            var (text, upload) = await RequestForm.ReadAsync(http.Request, options.MaxBodyBytes);
            reply = await RunAsync(protocol, ParseParams(text), upload, SiteFor(http));
        }
        catch (ProtocolError error)
        {
            options.Log?.Invoke($"{http.Request.Path}: {error.Kind} ({error.Message})");
            reply = new JsonObject { [WebEnvelope.ErrorCode] = (int)error.Kind };
            // The rest of an oversized body is never read: the answer goes out now and the connection ends.
            if (error.EndsConnection)
                http.Response.Headers.Connection = "close";
        }
        http.Response.ContentType = JsonType;
        await http.Response.WriteAsync(reply.ToJsonString());
    }

    /// <summary>
    /// Leaving the inner block without reaching Commit disposes the transaction, which undoes what
    /// the handler wrote. Transaction, connection and gate are given up in that order, so the next
    /// call starts on a closed one.
    /// </summary>
    async Task<JsonObject> RunAsync(Protocol protocol, JsonObject json, byte[]? upload, ServerSite site)
    {
        // Stands outside the try, because the finally would otherwise release a slot that a failed
        // wait never took.
        await gate.WaitAsync();
        try
        {
            using var db = database.Open();
            using var tx = db.BeginTransaction();
            var call = new ProtocolCall(new Params(json), db, tx, options.Clock(), site, upload);
            if (protocol.NeedsLogin)
                call.UserId = SignedInUser(call);
            var data = protocol.Handle(call);
            tx.Commit();
            return new JsonObject { [WebEnvelope.Data] = data };
        }
        catch (CollectionFullException full)
        {
            // Needs its own clause ahead of the general one, which would report a full inventory
            // as a plain Fail.
            throw new ProtocolError(WebErrorKind.InventoryIsFull, full.Message);
        }
        catch (Exception error) when (error is not ProtocolError)
        {
            // Type and message go to the log only, and the caller sees Fail. A ProtocolError skips
            // this clause and keeps its kind.
            options.Log?.Invoke($"{protocol.Name}: {error.GetType().Name}: {error.Message}");
            throw new ProtocolError(WebErrorKind.Fail, "the request failed");
        }
        finally
        {
            gate.Release();
        }
    }

    static uint SignedInUser(ProtocolCall call)
    {
        var userId = call.Params.UInt(WebKey.UserID);
        var token = call.Params.Text(WebKey.LgnToken, MaxTokenLength);
        // Id 0 is refused without asking the accounts, and gets the same error as a token that
        // does not match.
        if (userId == 0 || !call.Accounts.TokenMatches(userId, token, call.Now))
            throw new ProtocolError(WebErrorKind.TokenMisMatch, "no live login for this user and token");
        return userId;
    }

    /// <summary>
    /// Accepts nothing but an object: "[1]" parses but fails the pattern, "null" parses to a null
    /// node, and broken text throws; all three end at the SendDataError below.
    /// </summary>
    static JsonObject ParseParams(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is JsonObject json)
            {
                _ = json.Count; // reading every member here surfaces duplicate keys as a parse error
                return json;
            }
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException) { }
        throw new ProtocolError(WebErrorKind.SendDataError, "Params is no JSON object");
    }

    ServerSite SiteFor(HttpContext http)
    {
        // An IPv6 host comes in brackets, which ServerSite puts back when it builds WebAddress. A
        // request that names no host falls back to the listen address.
        var host = http.Request.Host.Host.Trim('[', ']');
        if (host.Length == 0)
            host = options.ListenAddress.ToString();
        var bound = ports();
        var caller = http.Connection.RemoteIpAddress ?? System.Net.IPAddress.None;
        // Gives an IPv4 caller on a dual-stack socket its plain form, so the join limiter sees one
        // address for it, not two.
        if (caller.IsIPv4MappedToIPv6)
            caller = caller.MapToIPv4();
        return new ServerSite(
            host,
            bound.Web,
            bound.Game,
            bound.Chat,
            tables,
            pictures,
            caller,
            joins,
            options.Dice,
            options.NewAccountTutorialBit,
            Online,
            options.ContentPictures
        );
    }

    const string PngSuffix = ".png";
    const int MaxPictureName = 64;

    /// <summary>A content picture by its name and ".png" (names that carry the suffix already are taken as well);
    /// a name of anything but letters, digits and '_' finds none.</summary>
    async Task ServeContentPicture(HttpContext http)
    {
        var file = (string?)http.Request.RouteValues["name"] ?? "";
        var name = file;
        // Repeats until no suffix is left: "star.png.png" becomes "star", and ".png" alone becomes
        // empty, which the length check refuses.
        while (name.EndsWith(PngSuffix, StringComparison.Ordinal))
            name = name[..^PngSuffix.Length];
        var safe = name.Length is > 0 and <= MaxPictureName && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
        // The name test runs first, so a refused name never reaches ContentPictures; having no
        // picture source at all also ends in 404.
        if (!safe || options.ContentPictures?.Invoke(name) is not { } png)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }
        http.Response.ContentType = "image/png";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        await http.Response.Body.WriteAsync(png);
    }

    /// <summary>
    /// Runs outside the gate, so a picture can go out while a protocol is at work.
    /// </summary>
    Task ServePicture(HttpContext http)
    {
        // Text that is no uint, such as "-1" or a word, gets the same 404 as a user for whom
        // PathOf gives null.
        var path = uint.TryParse((string?)http.Request.RouteValues["user"], out var userId)
            ? pictures.PathOf(userId)
            : null;
        if (path == null)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        http.Response.ContentType = "image/png";
        http.Response.Headers.XContentTypeOptions = "nosniff";
        return http.Response.SendFileAsync(path);
    }
}
