namespace Tallowick.Client.Web.Model.Cards;

/// <summary>An owned hero card, keyed by its gain index; table index 0 is an empty slot.</summary>
public sealed class User_Units
{
    public uint UserID;
    public ushort GainIndex;

    /// <summary>Hero table index; 0 = empty.</summary>
    public uint Unitidx;
    public ushort ItRk;
    public int RefExp;
    public byte RefLv;
    public bool LockFlg;
    public uint MainWpnIdx;
    public byte[] SkillIndexies = new byte[2];
    public DateTime mtime;
    public DateTime ctime;

    public User_Units() { }

    public User_Units(ushort gainIndex, uint unitIdx, ushort rank, byte level)
    {
        GainIndex = gainIndex;
        Unitidx = unitIdx;
        ItRk = rank;
        RefLv = level;
    }

    public void init()
    {
        Unitidx = 0;
        UserID = 0;
        ItRk = 0;
        RefExp = 0;
        MainWpnIdx = 0;
        RefLv = 0;
        LockFlg = false;
        SkillIndexies = new byte[2];
        mtime = DateTime.MinValue;
        ctime = DateTime.MinValue;
    }
}
