using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>
/// Links the signed-in account to another sign-in kind, so that it is reached from that sign-in from now on.
/// A sign-in that already reaches an account is refused: linking never takes over another player's account.
/// </summary>
public sealed class SetMemberChange() : Protocol(ProtocolName.SetMemberChange)
{
    const int Guest = 1;

    public override JsonObject Handle(ProtocolCall call)
    {
        var (platform, key) = SignIn.Read(call.Params);
        if (platform == Guest)
            throw new ProtocolError(WebErrorKind.UndefinedValue, "an account is linked to a platform, not to a guest");
        var email = call.Params.Text(WebKey.Email, SignIn.MaxEmailLength);
        var accounts = call.Accounts;
        var owner = accounts.FindBySignIn(platform, key);
        if (owner != 0 && owner != call.UserId)
            throw new ProtocolError(WebErrorKind.AlreadyUseAccount, "this sign-in has an account of its own");
        if (owner == 0)
            accounts.AddSignIn(call.UserId, platform, key, email);
        // The reply names the account, as a join does: an empty one would read as "nothing happened".
        return new JsonObject { [WebSection.users] = Sections.Users(accounts.Find(call.UserId)!, token: null) };
    }
}
