/*
 * Queues shop purchases, shop list and popup calls, friend handling, ranking queries and
 * partner-code calls. A purchase first records its currency in the shared nowUseGoods through
 * Spend, then Request queues the keys, so the currency itself is not in the message. Among these
 * builders only ShopBuyItem and ShopBuyBox accept a gain callback. GetLeagueRank shifts its enum
 * by one, so a RankingType of 0 goes out as 1.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Requests;

/// <summary>Builders of the shop, friend, ranking and partner-code requests.</summary>
public static partial class webRequest
{
    /// <summary>Buys a shop row; the currency named for it only decides the not-enough-goods answer.</summary>
    public static void ShopBuyItem(
        ushort _shopIdx,
        ITEMTYPE _buyItTp,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    )
    {
        // The caller names the currency here, whereas the other purchases in this group fix it to
        // gems.
        Spend(_buyItTp);
        Request(ProtocolName.ShopBuyItem, delfunc, gain, (WebKey.ShopIdx, _shopIdx));
    }

    /// <summary>
    /// The price is sent as plain digits next to the unit; being a uint, it cannot be negative.
    /// </summary>
    public static void ShopBuyUnit(uint _UnitIdx, uint _Price, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.ShopBuyUnit, delfunc, null, (WebKey.UnitIdx, _UnitIdx), (WebKey.Price, _Price));
    }

    /// <summary>
    /// The protocol member is spelled ShopBuyWeapon, so a case-sensitive search for one spelling
    /// misses the other.
    /// </summary>
    public static void ShopBuyweapon(uint _UnitIdx, uint _WpnIdx, uint _Price, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(
            ProtocolName.ShopBuyWeapon,
            delfunc,
            null,
            (WebKey.UnitIdx, _UnitIdx),
            (WebKey.WpnIdx, _WpnIdx),
            (WebKey.Price, _Price)
        );
    }

    public static void ShopBuyDeco(uint _UnitIdx, uint _DecoIdx, uint _Price, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(
            ProtocolName.ShopBuyDeco,
            delfunc,
            null,
            (WebKey.UnitIdx, _UnitIdx),
            (WebKey.DecoIdx, _DecoIdx),
            (WebKey.Price, _Price)
        );
    }

    /// <summary>
    /// Carries the unit and the price but no second index, unlike the weapon and deco purchases.
    /// </summary>
    public static void ShopBuySkill(uint _UnitIdx, uint _Price, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.ShopBuySkill, delfunc, null, (WebKey.UnitIdx, _UnitIdx), (WebKey.Price, _Price));
    }

    public static void ShopItemList(bool _Reset, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ShopItemList, delfunc, null, (WebKey.Reset, _Reset));

    public static void ShopPopupSet(ushort _ShopIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.ShopPopupSet, delfunc, null, (WebKey.ShopIdx, _ShopIdx));

    /// <summary>
    /// The byte type limits the box index to 0 through 255. No price is sent, unlike the unit and
    /// skill purchases.
    /// </summary>
    public static void ShopBuyBox(byte _boxidx, Next_WebProcess? delfunc, Del_GainItemProcess? gain = null)
    {
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.ShopBuyBox, delfunc, gain, (WebKey.BoxIdx, _boxidx));
    }

    public static void FriendList(Next_WebProcess? delfunc) => Request(ProtocolName.FriendList, delfunc, null);

    public static void FriendGetInviteUrl(Next_WebProcess? delfunc) =>
        Request(ProtocolName.FriendGetInviteUrl, delfunc, null);

    /// <summary>
    /// The server receives the token in full, while the request log shows it masked because WebJson
    /// lists FrToken as secret.
    /// </summary>
    public static void FriendAdd(uint _FrUserID, string _FrToken, Next_WebProcess? delfunc) =>
        Request(ProtocolName.FriendAdd, delfunc, null, (WebKey.FrUserID, _FrUserID), (WebKey.FrToken, _FrToken));

    public static void FriendRemove(uint _FrUserID, Next_WebProcess? delfunc) =>
        Request(ProtocolName.FriendRemove, delfunc, null, (WebKey.FrUserID, _FrUserID));

    /// <summary>
    /// Uses the same InviteUserID key as ClanInvite, so the protocol name alone tells the server
    /// which invitation is meant; no currency is recorded.
    /// </summary>
    public static void FriendPostInvite(uint _InviteUserID, Next_WebProcess? delfunc) =>
        Request(ProtocolName.FriendPostInvite, delfunc, null, (WebKey.InviteUserID, _InviteUserID));

    /// <summary>Asks for the league (1) or whole-server (2) ranking; clans have their own request.</summary>
    public static void GetLeagueRank(RankingType _RankKnd, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GetLeagueRank, delfunc, null, (WebKey.RankKnd, (int)_RankKnd + 1));

    /// <summary>
    /// No flag value is sent: the call itself is the whole message.
    /// </summary>
    public static void SetLeagueViewFlg(Next_WebProcess? delfunc) =>
        Request(ProtocolName.SetLeagueViewFlg, delfunc, null);

    /// <summary>
    /// Needs no ranking kind, because the protocol name already selects the clan ranking.
    /// </summary>
    public static void GetClanRank(Next_WebProcess? delfunc) => Request(ProtocolName.GetClanRank, delfunc, null);

    public static void GetPavoCoopon(Next_WebProcess? delfunc) => Request(ProtocolName.GetPavoCoopon, delfunc, null);

    /// <summary>
    /// The e-mail address is sent in full but masked in the request log.
    /// </summary>
    public static void SendPavoCoopon(string _CpNum, string _Email, Next_WebProcess? delfunc) =>
        Request(ProtocolName.SendPavoCoopon, delfunc, null, (WebKey.CpNum, _CpNum), (WebKey.Email, _Email));
}
