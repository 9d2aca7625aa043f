using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The image notices of the moment and the address pattern of profile pictures.</summary>
public sealed class GetImgNotices() : Protocol("Info", "GetImgNotices")
{
    const int MaxCountryLength = 8;

    /// <summary>The path profile pictures are served under; the client puts the user id in place of {0}.</summary>
    public const string PicturePath = "/Pictures/";

    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Int("LggCd");
        call.Params.Text("CtrCd", MaxCountryLength);
        return new JsonObject
        {
            ["img_notices"] = new JsonArray(),
            ["thum_url"] = call.Site.WebAddress + PicturePath + "{0}",
        };
    }
}
