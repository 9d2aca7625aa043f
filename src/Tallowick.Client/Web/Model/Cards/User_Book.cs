namespace Tallowick.Client.Web.Model.Cards;

/// <summary>A guide-book entry; a reward waits while the reached rank and the rewarded rank differ.</summary>
public sealed class User_Book
{
    public uint ItTbIdx;
    public byte ItRk;
    public byte RwdItRk;
}
