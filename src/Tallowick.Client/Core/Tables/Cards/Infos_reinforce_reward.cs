namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>An upgrade reward record; declared for completeness, nothing fills it.</summary>
public sealed class Infos_reinforce_reward
{
    public int UnitRk;
    public Web.Model.Account.ITEMTYPE ItTp;
    public int ItNum;
    public DateTime mtime;
    public DateTime ctime;
}
