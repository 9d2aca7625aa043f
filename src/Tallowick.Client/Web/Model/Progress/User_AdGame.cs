using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Progress;

/// <summary>The reward offered for an advert after a match.</summary>
public sealed class User_AdGame
{
    public ITEMTYPE ItTp;
    public uint ItIdx;
    public uint ItNum;

    public void Init()
    {
        ItTp = ITEMTYPE.NONE;
        ItIdx = 0;
        ItNum = 0;
    }
}
