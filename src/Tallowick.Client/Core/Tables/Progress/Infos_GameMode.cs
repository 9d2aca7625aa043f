using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A match mode's length in seconds and its number of players.</summary>
public sealed class Infos_GameMode
{
    public BattleKind GameModeKnd;
    public uint GmMdSec;
    public byte MaxPpCnt;
}
