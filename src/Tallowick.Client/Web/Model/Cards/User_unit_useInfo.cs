/*
 * Holds a hero's use, kill and death counters as plain fields, which Init zeroes together with
 * both ids and the times so the object can be refilled.
 */
namespace Tallowick.Client.Web.Model.Cards;

/// <summary>Play statistics of one hero.</summary>
public sealed class User_unit_useInfo
{
    public uint UserID;

    /// <summary>Hero table index.</summary>
    public uint UnitIdx;
    public uint UseCnt;
    public uint KillCnt;
    public uint DeathCnt;
    public DateTime mtime;
    public DateTime ctime;

    public void Init()
    {
        UserID = 0;
        UnitIdx = 0;
        UseCnt = 0;
        KillCnt = 0;
        DeathCnt = 0;
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
