using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Tables;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>
/// The picture notices running now, with the names of their pictures on the content server and a version
/// taken from each picture's content, and the address pattern of profile pictures.
/// </summary>
public sealed class GetImgNotices() : Protocol(ProtocolName.GetImgNotices)
{
    const int MaxCountryLength = 8;

    /// <summary>The path profile pictures are served under; the client puts the user id in place of {0}.</summary>
    public const string PicturePath = "/Pictures/";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "server", "img_notices.json");

    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Int(WebKey.LggCd);
        call.Params.Text(WebKey.CtrCd, MaxCountryLength);
        return new JsonObject
        {
            [WebSection.img_notices] = Running(call.Now, pictures: call.Site.ContentPictures),
            [WebSection.thum_url] = call.Site.WebAddress + PicturePath + "{0}",
        };
    }

    /// <summary>The notices whose window holds now, with their dates worked out; none when the file is missing.</summary>
    public static JsonArray Running(DateTime now, string? path = null, Func<string, byte[]?>? pictures = null)
    {
        path ??= DefaultPath;
        var notices = new JsonArray();
        if (!File.Exists(path))
            return notices;
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        foreach (var row in document.RootElement.EnumerateArray())
        {
            var start = DateOf(row.GetProperty(WebKey.NotiSTime).GetString()!, now);
            var end = DateOf(row.GetProperty(WebKey.NotiETime).GetString()!, now);
            if (now < start || now >= end)
                continue;
            notices.Add(
                new JsonObject
                {
                    [WebKey.NotiIdx] = row.GetProperty(WebKey.NotiIdx).GetInt32(),
                    [WebKey.NotiSTime] = TableCalendar.Format(start),
                    [WebKey.NotiETime] = TableCalendar.Format(end),
                    [WebKey.LinkURL] = row.GetProperty(WebKey.LinkURL).GetString(),
                    [WebKey.ImgName] = row.GetProperty(WebKey.ImgName).GetString(),
                    [WebKey.ImgVer] = VersionOf(pictures?.Invoke(row.GetProperty(WebKey.ImgName).GetString() ?? "")),
                }
            );
        }
        return notices;
    }

    /// <summary>The first 16 hex digits of the picture's SHA-256; empty when the content server has none.</summary>
    public static string VersionOf(byte[]? picture) =>
        picture is null ? "" : Convert.ToHexStringLower(SHA256.HashData(picture))[..VersionDigits];

    const int VersionDigits = 16;

    static DateTime DateOf(string text, DateTime now) =>
        Store.WireDateText.Parse(TableCalendar.IsToken(text) ? (string)TableCalendar.Resolve(text, now) : text);
}
