namespace Tallowick.Client.Web.Model.Cards;

/// <summary>An owned skill card, keyed by its gain index (1-255); table index 0 is an empty slot.</summary>
public sealed class User_Skill
{
    public uint UserID;
    public ushort GainSkillIdx;

    /// <summary>Skill table index; 0 = empty.</summary>
    public uint SkillIdx;
    public byte ItRk;
    public byte RefLv;
    public int RefExp;
    public bool LockFlg;
    public DateTime mtime;
    public DateTime ctime;

    public User_Skill() { }

    public User_Skill(byte gainIndex, uint skillIdx, byte level, byte rank)
    {
        GainSkillIdx = gainIndex;
        SkillIdx = skillIdx;
        RefLv = level;
        ItRk = rank;
    }

    public void Init()
    {
        UserID = 0;
        GainSkillIdx = 0;
        SkillIdx = 0;
        ItRk = 0;
        RefLv = 0;
        RefExp = 0;
        LockFlg = false;
    }
}
