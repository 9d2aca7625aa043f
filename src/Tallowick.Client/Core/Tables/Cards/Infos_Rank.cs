namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>A card rank and its value, the variable of the rank-dependent formulas.</summary>
public sealed class Infos_Rank
{
    public byte RankLv;
    public byte RkVal;

    /// <summary>The rank's name in the language current when the row was read.</summary>
    public string? RankName;
}
