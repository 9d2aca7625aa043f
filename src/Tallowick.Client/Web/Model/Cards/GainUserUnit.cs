namespace Tallowick.Client.Web.Model.Cards;

/// <summary>Growth of one hero's statistics within one reply.</summary>
public sealed class GainUserUnit
{
    public uint Unitidx;
    public ushort UnitRk;
    public uint UnitExp;
    public uint UseCnt;
    public uint KillCnt;
    public uint DeathCnt;
    public bool isRankUp;
    public int SubSkillIdxDiff;
}
