using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables.Progress;

/// <summary>The track a battle-pass reward belongs to.</summary>
public enum BattlePassKind
{
    Free = 1,
    Primium = 2,
}

/// <summary>A battle-pass season: start included, end excluded.</summary>
public sealed class Infos_Battlepass
{
    public ushort BtlPsIdx;
    public DateTime STime;
    public DateTime ETime;
}
