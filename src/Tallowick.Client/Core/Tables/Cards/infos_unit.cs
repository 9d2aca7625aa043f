namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>A hero: name, own skill, base hit points and speed.</summary>
public sealed class infos_unit
{
    public uint UnitIdx;
    public string? UnitName;
    public uint UnitSkillIdx;
    public float Hp;
    public float MvSpeed;
    public byte UnlockLv;
    public byte RanPer;

    /// <summary>No column fills it; upgrade formulas start from it.</summary>
    public ushort RldSpeed;

    public infos_unit() { }

    /// <summary>A copy for building upgraded values; the unlock level and draw value stay 0.</summary>
    public infos_unit(infos_unit other)
    {
        UnitIdx = other.UnitIdx;
        UnitName = other.UnitName;
        UnitSkillIdx = other.UnitSkillIdx;
        Hp = other.Hp;
        MvSpeed = other.MvSpeed;
        RldSpeed = other.RldSpeed;
    }
}
