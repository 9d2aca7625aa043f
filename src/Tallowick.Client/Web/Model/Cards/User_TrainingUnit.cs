namespace Tallowick.Client.Web.Model.Cards;

/// <summary>Hero, weapon and skills (table indexes, the hero's own skill first) for a training match.</summary>
public struct User_TrainingUnit
{
    public uint UnitIdx;
    public uint WpnIdx;
    public uint[] SkillIndexies;

    public void Set_TrainingInfo(uint unitidx, uint wpnidx, uint[] skillIdexies)
    {
        UnitIdx = unitidx;
        WpnIdx = wpnidx;
        SkillIndexies = skillIdexies;
    }
}
