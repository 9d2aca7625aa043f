using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The image notices of the moment and the address pattern of profile pictures.</summary>
public sealed class GetImgNotices() : Protocol(ProtocolName.GetImgNotices)
{
    const int MaxCountryLength = 8;

    /// <summary>The path profile pictures are served under; the client puts the user id in place of {0}.</summary>
    public const string PicturePath = "/Pictures/";

    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Int(WebKey.LggCd);
        call.Params.Text(WebKey.CtrCd, MaxCountryLength);
        return new JsonObject
        {
            [WebSection.img_notices] = new JsonArray(),
            [WebSection.thum_url] = call.Site.WebAddress + PicturePath + "{0}",
        };
    }
}
