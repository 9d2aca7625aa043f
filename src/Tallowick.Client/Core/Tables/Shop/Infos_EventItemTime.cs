using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>The sale window of an event item.</summary>
public sealed class Infos_EventItemTime
{
    public uint ItemIdx;
    public DateTime BuyStartTm;
    public DateTime BuyEndTm;
    public DateTime mtime;
    public DateTime ctime;
}
