namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Battle pass state; bit n - 1 of the flags is set once level n's reward is collected.</summary>
public sealed class User_Battlepass
{
    public uint UserId;
    public ushort BtlPsIdx;

    /// <summary>The pass whose premium part was bought.</summary>
    public ushort BtlPsBuyIdx;
    public ushort BtlPsLv = 1;
    public uint BtlPsExp;
    public ulong RwdBitFlg;
    public ushort RwdChkLv;

    public bool IsHavePrimium => BtlPsBuyIdx == BtlPsIdx && BtlPsIdx != 0;

    public void Init()
    {
        UserId = 0;
        BtlPsIdx = 0;
        BtlPsBuyIdx = 0;
        BtlPsLv = 1;
        BtlPsExp = 0;
        RwdBitFlg = 0;
        RwdChkLv = 0;
    }
}
