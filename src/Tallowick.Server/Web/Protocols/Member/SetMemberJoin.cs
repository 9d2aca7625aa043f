/*
 * Works through a join request as a row of checks, each of which throws before an account exists:
 * the sign-in, the nickname, a sign-in that already has an account, and the limit on joins. Only
 * then does it create the account, set its tutorial good and answer with the stored account. The
 * reply carries no token; SetMemberLogin issues one for the same sign-in.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>The join: makes a local account for a new sign-in, with the starter kit.</summary>
public sealed class SetMemberJoin() : Protocol(ProtocolName.SetMemberJoin, needsLogin: false)
{
    const int MaxNicknameLength = 16;

    public override JsonObject Handle(ProtocolCall call)
    {
        var (platform, key) = SignIn.Read(call.Params);
        var nickname = call.Params.Text(WebKey.NkNm, MaxNicknameLength).Trim();
        if (!Nicknames.IsShowable(nickname) || Chat.BannedWords.Shared.Holds(nickname))
            throw new ProtocolError(
                WebErrorKind.IncludeImpossibleString,
                "the nickname holds control or direction marks, or a banned word"
            );
        var email = call.Params.Text(WebKey.Email, SignIn.MaxEmailLength);
        var accounts = call.Accounts;
        if (accounts.FindBySignIn(platform, key) != 0)
            throw new ProtocolError(WebErrorKind.AlreadyUseAccount, "this sign-in has an account");
        // Asked last, so a request refused for its nickname or for an existing account never
        // reaches the join limit.
        if (!call.Site.Joins.Admit(call.Site.Caller, call.Now))
            throw new ProtocolError(WebErrorKind.FailRegister, "too many accounts from this address of late");
        var userId = accounts.Create(platform, key, email, nickname, call.Now);
        call.CollectionOf(userId).SetGood(ItemKind.TutorialBit, call.Site.NewAccountTutorialBit, call.Now);
        return new JsonObject { [WebSection.users] = Sections.Users(accounts.Find(userId)!, token: null) };
    }
}
