/*
 * Holds the popup offer's index and times; Init sets index 0 and DateTime.MinValue, which is
 * earlier than any real clock time.
 */
namespace Tallowick.Client.Web.Model.Shop;

/// <summary>The current popup-store offer and its times.</summary>
public sealed class User_ShopPopup
{
    public ushort ShopIdx;
    public DateTime OpTm;
    public DateTime StayEndTm;
    public DateTime OpCoolTm;

    public void Init()
    {
        ShopIdx = 0;
        OpTm = DateTime.MinValue;
        StayEndTm = DateTime.MinValue;
        OpCoolTm = DateTime.MinValue;
    }
}
