namespace Tallowick.Client.Web.Model.Clan;

/// <summary>The user's clan membership.</summary>
public sealed class User_Clans
{
    public uint UserID;
    public uint ClanID;
    public byte MemIdx;
    public byte RwdIdx;

    /// <summary>Joining another clan is barred until this time.</summary>
    public DateTime JoinTmLm;
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        UserID = 0;
        ClanID = 0;
        MemIdx = 0;
        RwdIdx = 0;
        JoinTmLm = DateTime.MinValue;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
