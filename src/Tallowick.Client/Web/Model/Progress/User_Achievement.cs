namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Progress of one achievement; bit n - 1 of the flags is set once step n is collected.</summary>
public sealed class User_Achievement
{
    public byte MsnKnd;
    public uint MsnCnt;
    public byte RwdBitFlg;
}
