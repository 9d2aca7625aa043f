namespace Tallowick.Client.Core.Tables.Options;

/// <summary>Slot experience a card kind needs before each of its four option slots opens.</summary>
public sealed class Infos_OptionItemSlot
{
    public const int Slots = 4;

    public Web.Model.Account.ITEMTYPE ItTp;
    public ushort[] SlotExps = new ushort[Slots];
}
