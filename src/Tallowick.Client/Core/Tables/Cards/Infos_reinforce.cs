namespace Tallowick.Client.Core.Tables.Cards;

/// <summary>Cards and gold needed to upgrade a card to a level.</summary>
public sealed class Infos_reinforce
{
    public byte RefLv;
    public ushort NeedCard;
    public ushort NeedGold;
}
