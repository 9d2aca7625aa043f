namespace Tallowick.Client.Web.Model.Cards;

/// <summary>Experience of one option slot.</summary>
public sealed class User_OptionSlotExp
{
    public ushort ItIdx;
    public uint ItExp;
}
