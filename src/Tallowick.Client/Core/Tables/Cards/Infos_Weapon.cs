namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>Weapon family.</summary>
public enum GUN_TYPE
{
    PISTOL = 0,
    REVOLVER = 1,
    DOUBLE_HANDGUN = 2,
    PUMP_SHOTGUN = 3,
    AUTO_SHOTGUN = 4,
    RIFLE = 5,
    SUB_MACHINGUN = 6,
    HEAVY_MACHINGUN = 7,
    SNIPER = 8,
}

/// <summary>A weapon's figures: damage, range, fire rate (shots a minute), spread, magazine and reload.</summary>
public sealed class Infos_Weapon
{
    public uint WpnIdx;
    public string? WpnName;
    public GUN_TYPE WpnType;
    public int AtkMin;
    public int AtkMax;
    public int AtkRange;
    public int AimInit;
    public int AtkSpeed;
    public int AimCtrl;
    public int Mobility;
    public int Magazine;
    public float Critical;

    /// <summary>Reload time in hundredths of a second.</summary>
    public ushort GunReload;
    public byte ZoomScale;
    public Web.Model.Account.ITEMTYPE SellItTp;
    public uint SellItNum;
    public byte SortIdx;
    public byte NewFlg;
    public byte UnlockLv;
    public byte RanPer;
    public DateTime mtime;
    public DateTime ctime;

    public Infos_Weapon() { }

    /// <summary>A copy for building upgraded values; sort order, new mark and unlock level stay 0.</summary>
    public Infos_Weapon(Infos_Weapon other)
    {
        WpnIdx = other.WpnIdx;
        WpnName = other.WpnName;
        WpnType = other.WpnType;
        AtkMin = other.AtkMin;
        AtkMax = other.AtkMax;
        AtkRange = other.AtkRange;
        AimInit = other.AimInit;
        AtkSpeed = other.AtkSpeed;
        AimCtrl = other.AimCtrl;
        Mobility = other.Mobility;
        Magazine = other.Magazine;
        Critical = other.Critical;
        GunReload = other.GunReload;
        ZoomScale = other.ZoomScale;
        SellItTp = other.SellItTp;
        SellItNum = other.SellItNum;
        RanPer = other.RanPer;
        mtime = other.mtime;
        ctime = other.ctime;
    }
}
