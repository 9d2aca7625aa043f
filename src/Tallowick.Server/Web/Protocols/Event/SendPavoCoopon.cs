using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store.Progress;

namespace Tallowick.Server.Web.Protocols.Event;

/// <summary>
/// Asks for an issued code to be sent by e-mail. This server sends no e-mail, and its answer says so, so that
/// the player keeps the code from the screen instead of waiting for a message that never comes.
/// </summary>
public sealed class SendPavoCoopon() : Protocol(ProtocolName.SendPavoCoopon)
{
    const int MaxCodeLength = 64;
    const int MaxEmailLength = 254;

    public const string NoMail = "This server sends no e-mail. Please write the code down.";

    public override JsonObject Handle(ProtocolCall call)
    {
        var code = call.Params.Text(WebKey.CpNum, MaxCodeLength);
        call.Params.Text(WebKey.Email, MaxEmailLength);
        if (!new IssuedCodes(call.Db, call.Tx, call.UserId).All().Contains(code))
            throw new ProtocolError(WebErrorKind.NoExistCoopon, "no such code issued to the caller");
        return new JsonObject { [WebEnvelope.EmailResult] = NoMail };
    }
}
