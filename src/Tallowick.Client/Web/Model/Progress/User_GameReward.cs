using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Web.Model.Progress;

/// <summary>Kind, index and count of up to three rewards of the last match.</summary>
public sealed class User_GameReward
{
    const int Slots = 3;

    public ITEMTYPE[] GameRwdItTp = new ITEMTYPE[Slots];
    public uint[] GameRwdIdx = new uint[Slots];
    public uint[] GameRwdNum = new uint[Slots];
}
