namespace Tallowick.Client.Web.Model.Account;

/// <summary>One counter of the account by item kind: a currency, the level, attendance or a bit set.</summary>
public sealed class User_Good
{
    public ITEMTYPE ItTp;

    /// <summary>The counter.</summary>
    public int ItNum;
    public DateTime mtime;
    public DateTime ctime;

    public User_Good() { }

    public User_Good(ITEMTYPE kind) => ItTp = kind;

    public User_Good(ITEMTYPE kind, int count, DateTime mtime)
    {
        ItTp = kind;
        ItNum = count;
        this.mtime = mtime;
    }
}
