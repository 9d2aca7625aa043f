using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Shop;

/// <summary>Buffs of weapon sets.</summary>
public enum SetBufKnd
{
    NONE = 0,
    ATK_UP = 1,
    HP_UP = 2,
    ATK_SKILL_DMG_UP = 3,
    DMG_DECLINE = 4,
}

/// <summary>A weapon set and the buff it gives.</summary>
public sealed class Infos_SetBuf
{
    public ushort SetIdx;
    public SetBufKnd BufKind;
    public float BufVal;
    public uint MainWpnIdx;
    public uint SubWpnIdx;
    public uint DecoIdx1;
    public uint DecoIdx2;
    public uint DecoIdx3;
}
