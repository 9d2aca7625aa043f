/*
 * Sends the server requests it must refuse and checks the error code, the missing data and,
 * through StoreSnapshot, that the database stayed the same. The theory covers wrong fields in
 * small bodies; other tests cover oversized bodies and bodies that are not the expected form. Most
 * requests go through TestServer.PostAsync, but the early-answer test writes to a TCP socket
 * itself, to stop halfway through a body. ChunkedContent supplies a body whose length is not
 * announced.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Tallowick.Server.Tests.Web;

/// <summary>Wrong tokens, unknown protocols, missing or mistyped keys and oversized bodies get an error and change nothing.</summary>
public sealed class BadInputTests
{
    /// <summary>
    /// Values expected in the reply's ErrorCode. Refusals still come with a success status, which
    /// TestServer.PostAsync insists on before it parses the reply.
    /// </summary>
    const int TokenMisMatch = 2;
    const int InvalidParameterName = 3;
    const int SendDataError = 4;
    const int UndefinedValue = 5;
    const int IncludeImpossibleString = 111;

    [Theory]
    [InlineData("wrong token", "User/PostGetList", """{"Seq":1,"UserID":{id},"LgnToken":"0123"}""", TokenMisMatch)]
    [InlineData(
        "another user's id",
        "User/PostGetList",
        """{"Seq":1,"UserID":{other},"LgnToken":"{token}"}""",
        TokenMisMatch
    )]
    [InlineData("no user id", "Clan/ClanInfo", """{"Seq":1,"LgnToken":"{token}"}""", InvalidParameterName)]
    [InlineData(
        "unknown protocol",
        "User/NoSuchProtocol",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}"}""",
        UndefinedValue
    )]
    [InlineData(
        "path of three parts",
        "User/GetUserInfos/More",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}"}""",
        UndefinedValue
    )]
    [InlineData(
        "name in the wrong case",
        "user/getuserinfos",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}","ChkUserID":{id}}""",
        UndefinedValue
    )]
    [InlineData(
        "missing key",
        "User/GetUserInfos",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}"}""",
        InvalidParameterName
    )]
    [InlineData(
        "missing join key",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"new-key"}""",
        InvalidParameterName
    )]
    [InlineData(
        "text for a number",
        "User/GetUserInfos",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}","ChkUserID":"{id}"}""",
        SendDataError
    )]
    [InlineData(
        "number out of range",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":257,"NkNm":"","LgnKey":"k","Email":""}""",
        SendDataError
    )]
    [InlineData(
        "a null in the nickname",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"Ann\u0000","LgnKey":"k","Email":""}""",
        IncludeImpossibleString
    )]
    [InlineData(
        "a right-to-left override in the nickname",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"\u202Enna","LgnKey":"k","Email":""}""",
        IncludeImpossibleString
    )]
    [InlineData(
        "an isolate in the nickname",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"A\u2067nn","LgnKey":"k","Email":""}""",
        IncludeImpossibleString
    )]
    [InlineData(
        "a line break in the nickname",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"A\nnn","LgnKey":"k","Email":""}""",
        IncludeImpossibleString
    )]
    [InlineData(
        "no such sign-in kind",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":5,"NkNm":"","LgnKey":"k","Email":""}""",
        UndefinedValue
    )]
    [InlineData(
        "join of a known sign-in",
        "Member/SetMemberJoin",
        """{"Seq":1,"UserID":0,"LgnToken":"","PlfID":1,"NkNm":"","LgnKey":"guest-bad","Email":""}""",
        101
    )]
    [InlineData("truncated JSON", "User/PostGetList", """{"Seq":1,"UserID":{id},"LgnTo""", SendDataError)]
    [InlineData("array for an object", "User/PostGetList", """[1,2]""", SendDataError)]
    [InlineData(
        "duplicate key",
        "User/PostGetList",
        """{"Seq":1,"UserID":{id},"UserID":{id},"LgnToken":"{token}"}""",
        SendDataError
    )]
    [InlineData(
        "avatar out of range",
        "User/SetIconIdx",
        """{"Seq":1,"UserID":{id},"LgnToken":"{token}","IconIdx":300}""",
        SendDataError
    )]
    public async Task AnswersWithTheErrorAndChangesNothing(string why, string path, string template, int kind)
    {
        await using var server = await TestServer.StartAsync();
        // The case that joins with a known sign-in depends on this exact key.
        var guest = await Guest.SignInAsync(server, "guest-bad");
        var other = await Guest.SignInAsync(server, "guest-else");
        // Taken after both sign-ins, since they write rows of their own.
        var before = StoreSnapshot.Take(server.DataFolder);

        var body = template
            .Replace("{id}", guest.UserId.ToString())
            .Replace("{other}", other.UserId.ToString())
            .Replace("{token}", guest.Token);
        // Posted through the server, not the guest, whose PostAsync would wrap the body in a valid
        // envelope and hide the error under test.
        var reply = await server.PostAsync(path, body);

        // Uses True instead of Equal so that a failure shows the case's name and the whole reply.
        // A reply without ErrorCode reads as null and fails too.
        Assert.True(kind == (int?)reply["ErrorCode"], $"{why}: {reply.ToJsonString()}");
        Assert.Null(reply["Data"]);
        Assert.Equal(before, StoreSnapshot.Take(server.DataFolder));
    }

    /// <summary>
    /// The server answers an oversized body as soon as it passes the limit and closes the connection: a sender
    /// still writing the rest may see the refusal, or the connection cut under it. Either way nothing was taken.
    /// </summary>
    static async Task<bool> RefusedAsync(Func<Task<JsonObject>> post)
    {
        try
        {
            return (int?)(await post())["ErrorCode"] == SendDataError;
        }
        catch (HttpRequestException e) when (e.InnerException is IOException)
        {
            // Only a connection cut while in use has an IOException inside. One that could not be
            // made at all carries a SocketException, passes the filter by and fails the test.
            return true;
        }
    }

    [Fact]
    public async Task OversizedBodiesAreRefusedWithOrWithoutALength()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-big");
        var before = StoreSnapshot.Take(server.DataFolder);
        // The envelope is the guest's own and the padding adds 2,097,152 characters, so the size
        // is what the server has to object to.
        var huge = guest.Envelope("\"Pad\":\"" + new string('x', 2 * 1024 * 1024) + "\"");

        Assert.True(await RefusedAsync(() => server.PostAsync("User/PostGetList", huge)));
        Assert.True(
            await RefusedAsync(() =>
            {
                // The wrapper hides the length that StringContent knows, so the client sends the
                // body in chunks. It passes on the inner bytes but not the inner headers, which is
                // why the content type is set by hand.
                var chunked = new ChunkedContent(
                    new StringContent("Params=" + Uri.EscapeDataString(huge), Encoding.ASCII)
                );
                chunked.Headers.ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded");
                return server.PostAsync("User/PostGetList", chunked);
            })
        );
        Assert.Equal(before, StoreSnapshot.Take(server.DataFolder));
        // A normal request from the same guest must still work after the two refusals.
        Assert.Null((await guest.PostAsync("User/PostGetList"))["ErrorCode"]);
    }

    [Fact]
    public async Task ABodyPastTheLimitIsAnsweredAsSoonAsTheLimitIsPassedAndItsConnectionClosed()
    {
        await using var server = await TestServer.StartAsync();
        // A plain socket lets the test announce a length and then stop sending, which HttpClient
        // would not allow.
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(System.Net.IPAddress.Loopback, server.Addresses.Web.Port);
        var stream = tcp.GetStream();
        // Ten megabytes announced and only a little past the limit sent: the answer must not wait for the rest.
        var head =
            "POST /User/PostGetList HTTP/1.1\r\nHost: localhost\r\n"
            + "Content-Type: application/x-www-form-urlencoded\r\nContent-Length: 10000000\r\n\r\nParams=";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        try
        {
            // Sends 18 chunks of 64 KiB, 1,179,648 bytes in all, far short of the 10,000,000
            // announced. A server that waited for the whole body would not answer.
            for (var sent = 0; sent < 1100 * 1024; sent += chunk.Length)
                await stream.WriteAsync(chunk);
        }
        catch (IOException)
        {
            // The server stopped reading once the limit was passed, and may have closed already.
        }

        // Turns a server that keeps waiting into a failed test after ten seconds instead of a
        // hang.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        using var answer = new MemoryStream();
        var buffer = new byte[4096];
        // Reads until the server closes its side, so a connection left open runs into the timeout.
        // An error while reading is accepted only once some of the answer has arrived.
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, timeout.Token)) > 0)
                answer.Write(buffer, 0, read);
        }
        catch (IOException) when (answer.Length > 0) { }
        var text = Encoding.ASCII.GetString(answer.ToArray());
        // The refusal is an ordinary 200 reply with the error in its body, and the header must
        // announce the close.
        Assert.StartsWith("HTTP/1.1 200", text);
        Assert.Contains("Connection: close", text);
        Assert.Contains("{\"ErrorCode\":" + SendDataError + "}", text);
    }

    [Fact]
    public async Task BodiesThatAreNoFormGetAnError()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-form");

        // The envelope is valid in both requests. JSON sent as the body itself gives
        // SendDataError, while a proper form without the Params field gives InvalidParameterName.
        var json = await server.PostAsync(
            "User/PostGetList",
            new StringContent(guest.Envelope(""), Encoding.UTF8, "application/json")
        );
        var noParams = await server.PostAsync(
            "User/PostGetList",
            new FormUrlEncodedContent([new KeyValuePair<string, string>("Other", guest.Envelope(""))])
        );

        Assert.Equal(SendDataError, (int)json["ErrorCode"]!);
        Assert.Equal(InvalidParameterName, (int)noParams["ErrorCode"]!);
    }

    /// <summary>Sends its inner content with no length, so the server must count the bytes itself.</summary>
    sealed class ChunkedContent(HttpContent inner) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context) =>
            inner.CopyToAsync(stream);

        /// <summary>
        /// Returning false tells HttpClient that the length is unknown, so it sends no
        /// Content-Length; the 0 is not used.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
