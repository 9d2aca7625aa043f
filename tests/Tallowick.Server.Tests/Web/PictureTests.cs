using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Tallowick.Server.Tests.Web;

/// <summary>Profile pictures: uploaded as the client sends them, served at the address the server gives.</summary>
public sealed class PictureTests
{
    static readonly byte[] PngSignature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public async Task UploadsGetNewIndexesAndAreServedUntilAnAvatarReplacesThem()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-picture");
        var pattern = (string)
            (await guest.PostAsync("Info/GetImgNotices", "\"LggCd\":1,\"CtrCd\":\"us\""))["Data"]!["thum_url"]!;
        var address = new Uri(pattern.Replace("{0}", guest.UserId.ToString()));

        var first = await Upload(server, guest, Png(1));
        var second = await Upload(server, guest, Png(2));

        Assert.Equal(100, (int)first["Data"]!["users"]!["IconIdx"]!);
        Assert.Equal(101, (int)second["Data"]!["users"]!["IconIdx"]!);
        Assert.Equal(Png(2), await server.Http.GetByteArrayAsync(address));

        var avatar = await guest.PostAsync("User/SetIconIdx", "\"IconIdx\":5");
        Assert.Equal(5, (int)avatar["Data"]!["users"]!["IconIdx"]!);
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync(address)).StatusCode);
        var state = (await guest.PostAsync("User/GetUserInfos", $"\"ChkUserID\":{guest.UserId}"))["Data"]!;
        Assert.Equal(5, (int)state["users"]!["IconIdx"]!);

        // An upload after an avatar must not bring back an index the viewers hold the old picture under.
        var third = await Upload(server, guest, Png(3));
        Assert.Equal(102, (int)third["Data"]!["users"]!["IconIdx"]!);
    }

    [Fact]
    public async Task OnlyPngPicturesAreKeptAndNoOtherGetSucceeds()
    {
        await using var server = await TestServer.StartAsync();
        var guest = await Guest.SignInAsync(server, "guest-not-png");

        var reply = await Upload(server, guest, Encoding.ASCII.GetBytes("<svg onload=alert(1)>"));

        Assert.Equal(4, (int)reply["ErrorCode"]!);
        Assert.Empty(Directory.GetFiles(Path.Combine(server.DataFolder, "pictures")));
        foreach (
            var path in new[]
            {
                "Pictures/..%2Ftallowick.db",
                "Pictures/1.png",
                "Pictures/-1",
                "Content/shop1.png",
                "User/GetUserInfos",
            }
        )
            Assert.False((await server.Http.GetAsync(new Uri(server.Addresses.Web, path))).IsSuccessStatusCode, path);
    }

    static byte[] Png(byte fill) => [.. PngSignature, fill, fill, fill];

    /// <summary>The client's multipart form: "Params", then a file part with neither file name nor type.</summary>
    static Task<JsonObject> Upload(TestServer server, Guest guest, byte[] picture)
    {
        var head = Encoding.UTF8.GetBytes(
            "--B0\r\nContent-Disposition: form-data; name=\"Params\"\r\n\r\n"
                + guest.Envelope("\"IconIdx\":300")
                + "\r\n--B0\r\nContent-Disposition: form-data; name=\"fileUpload\"\r\n\r\n"
        );
        var tail = Encoding.UTF8.GetBytes("\r\n--B0--\r\n");
        var body = new ByteArrayContent([.. head, .. picture, .. tail]);
        body.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=B0");
        return server.PostAsync("User/SetIconIdx", body);
    }

    /// <summary>A notice's version follows its picture's content, so a changed picture reads as new to a cache.</summary>
    [Fact]
    public void NoticeVersionsChangeWithThePictureAndAreEmptyWithoutOne()
    {
        static List<string> Versions(Func<string, byte[]?> pictures) =>
            [
                .. Tallowick
                    .Server.Web.Protocols.Info.GetImgNotices.Running(DateTime.Now, pictures: pictures)
                    .Select(notice => (string)notice!["ImgVer"]!),
            ];

        var before = Versions(name => Encoding.UTF8.GetBytes(name));
        var after = Versions(name => Encoding.UTF8.GetBytes(name == "notice_pass" ? "new words" : name));
        Assert.Equal(3, before.Distinct().Count());
        Assert.Equal([true, false, true], before.Zip(after, (a, b) => a == b));
        Assert.All(Versions(_ => null), version => Assert.Equal("", version));
    }
}
