using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Info;

/// <summary>The server texts of one language: shop item names and descriptions, and the quiz texts.</summary>
public sealed class GetTextData() : Protocol("Info", "GetTextData")
{
    public override JsonObject Handle(ProtocolCall call)
    {
        call.Params.Int("LggCd");
        return new JsonObject { ["text_datas"] = new JsonArray(), ["quiz_texts"] = new JsonObject() };
    }
}
