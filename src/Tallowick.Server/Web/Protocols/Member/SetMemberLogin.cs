using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Member;

/// <summary>The member login: finds the account of a sign-in and issues a new login token.</summary>
/// <remarks>An unknown sign-in answers an empty "Data", which tells the client to join first.</remarks>
public sealed class SetMemberLogin() : Protocol(ProtocolName.SetMemberLogin, needsLogin: false)
{
    const int MaxCountryLength = 8;
    const int MaxPushIdLength = 512;

    public override JsonObject Handle(ProtocolCall call)
    {
        var (platform, key) = SignIn.Read(call.Params);
        call.Params.Int(WebKey.Ver);
        call.Params.Byte(WebKey.MktIdx);
        var language = call.Params.Byte(WebKey.LggCd);
        var country = call.Params.Text(WebKey.CtrCd, MaxCountryLength);
        call.Params.Text(WebKey.PNID, MaxPushIdLength);
        var accounts = call.Accounts;
        var userId = accounts.FindBySignIn(platform, key);
        if (userId == 0)
            return [];
        accounts.UpdateLocale(userId, language, country);
        TutorialLessons.PrepareEquipLesson(call.CollectionOf(userId), call.Now);
        var token = accounts.IssueToken(userId, call.Now);
        var account = accounts.Find(userId)!;
        return new JsonObject
        {
            [WebSection.users] = Sections.Users(account, token),
            [WebSection.user_logins] = Sections.Logins(account),
        };
    }
}
