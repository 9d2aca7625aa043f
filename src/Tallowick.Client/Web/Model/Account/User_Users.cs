namespace Tallowick.Client.Web.Model.Account;

/// <summary>Identity of the account; its user id is the one requests and queries compare against.</summary>
public struct User_Users
{
    /// <summary>Connection geography of the account.</summary>
    public struct ConnectAdress
    {
        public string? continent_Code;
        public string? continent_Name;
        public string? continent_iso_Code;
    }

    public uint UserID;
    public string NkNm = "";
    public ushort UserLv;
    public ushort ClanMark;
    public string ClanName = "";
    public int Ver;
    public string CtrCd = "";
    public string Lgnkey = "";
    public string LgnToken = "";
    public byte PlfID;

    /// <summary>Profile icon.</summary>
    public byte IconIdx;
    public DateTime mtime;
    public DateTime ctime;
    public ConnectAdress adress;

    public User_Users() { }

    /// <summary>Back to a signed-out identity; platform and icon stay.</summary>
    public void Init()
    {
        UserID = 0;
        Ver = 0;
        UserLv = 0;
        ClanMark = 0;
        ClanName = "";
        NkNm = "";
        CtrCd = "";
        Lgnkey = "";
        LgnToken = "";
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
        adress = default;
    }
}
