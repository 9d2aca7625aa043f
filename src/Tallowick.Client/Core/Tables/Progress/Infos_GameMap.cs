using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>A map and the modes played on it.</summary>
public sealed class Infos_GameMap
{
    public byte MapIdx;
    public List<BattleKind> GameModeLst = [];
}
