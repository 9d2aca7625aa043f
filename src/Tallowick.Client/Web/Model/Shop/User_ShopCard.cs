namespace Tallowick.Client.Web.Model.Shop;

/// <summary>Refresh state of the card shop.</summary>
public sealed class User_ShopCard
{
    public byte RsCnt;
    public DateTime RsDate;

    public void Init()
    {
        RsCnt = 0;
        RsDate = DateTime.MinValue;
    }
}
