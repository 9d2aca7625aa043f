/*
 * Copies the store sections of a web reply into the User passed in. Purchase limits, card offers
 * and first purchases arrive as lists: each record becomes a new object stored under its shop
 * index or kind, replacing the earlier entry, while entries the reply does not name stay. The card
 * shop's reset data and the popup offer are single objects updated in place, and the popup's two
 * end times are worked out here from its opening time.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Readers of the store's per-user state: limits, card shop, first purchases and the popup offer.</summary>
public static partial class webResponse
{
    const int PopupStayMinutes = 10;
    /// <summary>
    /// Counted from the end of the display time, not from the opening, so 30 minutes lie between
    /// one opening and the end of the cooldown.
    /// </summary>
    const int PopupCoolMinutes = 20;

    public static void Public_ShopLimitData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var limit = new User_ShopLimit();
            Set(o, ShopIdx, v => limit.ShopIdx = U16(v));
            // The wire's LimitCnt value is kept as PurchaseCnt.
            Set(o, LimitCnt, v => limit.PurchaseCnt = U8(v));
            Set(o, mtime, v => limit.mtime = Date(v));
            _user.User_ShopLimits[limit.ShopIdx] = limit;
        }
    }

    public static void Public_ShopCardData(User _user, JsonObject _data)
    {
        var shop = _user.User_ShopCardInfo;
        Set(_data, RsCnt, v => shop.RsCnt = U8(v));
        Set(_data, RsDate, v => shop.RsDate = Date(v));
    }

    public static void Public_ShopCardItemsData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var offer = new User_ShopCardItem();
            Set(o, ShopIdx, v => offer.ShopIdx = U16(v));
            Set(o, SellItIdx, v => offer.SellItIdx = U32(v));
            Set(o, SellItTp, v => offer.SellItTp = (ITEMTYPE)I32(v));
            Set(o, ItRk, v => offer.ItRk = U8(v));
            Set(o, SalePer, v => offer.SalePer = U8(v));
            Set(o, BuyFlg, v => offer.BuyFlag = FlagIsOne(v));
            _user.User_ShopCardItems[offer.ShopIdx] = offer;
        }
    }

    public static void Public_ShopFirstData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var first = new User_ShopFirst();
            Set(o, ShopTp, v => first.ShopKnd = ByNumber<ShopTitleKind>(v));
            Set(o, SpBitFlg, v => first.SpBitFlg = U32(v));
            _user.User_ShopFirsts[first.ShopKnd] = first;
        }
    }

    /// <summary>Stores the popup offer; it shows for ten minutes and may open again twenty minutes later.</summary>
    public static void Public_ShopPopupData(User _user, JsonObject _data)
    {
        var popup = _user.User_ShopPopupInfo;
        Set(_data, ShopIdx, v => popup.ShopIdx = U16(v));
        Set(_data, OpTm, v => popup.OpTm = Date(v));
        // Needs OpTm from the line above, and OpCoolTm in turn needs this result, so the order
        // matters. An opening at 12:00 gives a StayEndTm of 12:10 and an OpCoolTm of 12:30.
        popup.StayEndTm = popup.OpTm.AddMinutes(PopupStayMinutes);
        popup.OpCoolTm = popup.StayEndTm.AddMinutes(PopupCoolMinutes);
    }
}
