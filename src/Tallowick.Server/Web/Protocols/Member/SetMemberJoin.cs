using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>The join: makes a local account for a new sign-in, with the starter kit.</summary>
public sealed class SetMemberJoin() : Protocol(ProtocolName.SetMemberJoin, needsLogin: false)
{
    const int MaxNicknameLength = 16;

    public override JsonObject Handle(ProtocolCall call)
    {
        var (platform, key) = SignIn.Read(call.Params);
        var nickname = call.Params.Text(WebKey.NkNm, MaxNicknameLength).Trim();
        var email = call.Params.Text(WebKey.Email, SignIn.MaxEmailLength);
        var accounts = call.Accounts;
        if (accounts.FindBySignIn(platform, key) != 0)
            throw new ProtocolError(WebErrorKind.AlreadyUseAccount, "this sign-in has an account");
        var userId = accounts.Create(platform, key, email, nickname, call.Now);
        return new JsonObject { [WebSection.users] = Sections.Users(accounts.Find(userId)!, token: null) };
    }
}
