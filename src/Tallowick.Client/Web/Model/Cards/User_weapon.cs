namespace Tallowick.Client.Web.Model.Cards;

/// <summary>An owned weapon card, keyed by its gain index; table index 0 is an empty slot.</summary>
public sealed class User_weapon
{
    public uint UserID;
    public uint GainWpnIdx;

    /// <summary>Weapon table index; 0 = empty.</summary>
    public uint WpnIdx;
    public byte RefLv;
    public byte ItRk;
    public int RefExp;
    public bool LockFlg;
    public DateTime mtime;
    public DateTime ctime;

    public User_weapon() { }

    public User_weapon(uint gainIndex, uint wpnIdx, byte level, byte rank)
    {
        GainWpnIdx = gainIndex;
        WpnIdx = wpnIdx;
        RefLv = level;
        ItRk = rank;
    }

    public void Init()
    {
        UserID = 0;
        GainWpnIdx = 0;
        WpnIdx = 0;
        RefLv = 0;
        ItRk = 0;
        RefExp = 0;
        LockFlg = false;
    }
}
