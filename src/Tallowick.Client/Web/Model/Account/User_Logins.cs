using Tallowick.Client.Core.Settings;

namespace Tallowick.Client.Web.Model.Account;

/// <summary>Sign-in data of the account; survives a reset of the user model.</summary>
public sealed class User_Logins
{
    public uint UserID;
    public byte MktIdx;
    public LanguageCode LggCd;
    public byte ClanPush;

    /// <summary>Sign-in platform kind.</summary>
    public byte PlfID;
    public uint IpIdx;
    public ulong KeyTime;
    public string NkNm = "";
    public int Ver;

    /// <summary>The platform's sign-in key.</summary>
    public string Lgnkey = "";
    public string LgnToken = "";
    public string Email = "";
    public DateTime mtime;
    public DateTime ctime;
}
