using System.Text.Json.Nodes;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>The join: makes a local account for a new sign-in, with the starter kit.</summary>
public sealed class SetMemberJoin() : Protocol("Member", "SetMemberJoin", needsLogin: false)
{
    const int MaxNicknameLength = 16;

    public override JsonObject Handle(ProtocolCall call)
    {
        var (platform, key) = SignIn.Read(call.Params);
        var nickname = call.Params.Text("NkNm", MaxNicknameLength).Trim();
        if (!Nicknames.IsShowable(nickname))
            throw new ProtocolError(ErrorKind.IncludeImpossibleString, "the nickname holds control or direction marks");
        var email = call.Params.Text("Email", SignIn.MaxEmailLength);
        var accounts = call.Accounts;
        if (accounts.FindBySignIn(platform, key) != 0)
            throw new ProtocolError(ErrorKind.AlreadyUseAccount, "this sign-in has an account");
        if (!call.Site.Joins.Admit(call.Site.Caller, call.Now))
            throw new ProtocolError(ErrorKind.FailRegister, "too many accounts from this address of late");
        var userId = accounts.Create(platform, key, email, nickname, call.Now);
        return new JsonObject { ["users"] = Sections.Users(accounts.Find(userId)!, token: null) };
    }
}
