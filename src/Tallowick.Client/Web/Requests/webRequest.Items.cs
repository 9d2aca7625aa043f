/*
 * Queues requests about equipment, card and option item changes, rewards, and the start and end of
 * a match. The envelope keeps the values as objects, and WebJson turns them into text only when
 * the request is sent. Several builders take an optional gain callback beside delfunc, where null
 * means no report of gained items. Where goods are spent, Spend runs before Request, so
 * nowUseGoods is already set when the request enters the queue. Fitting on and taking off option
 * items share one protocol and the helper Fitting.
 */
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Transport;
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Requests;

/// <summary>Builders of the card, option, battle-pass and match requests.</summary>
public static partial class webRequest
{
    /// <summary>
    /// All four indexes go out in one request, so a caller that changes one must still pass the
    /// others.
    /// </summary>
    public static void SetEquipItem(
        ushort _UnitIdx,
        uint _WpnIdx,
        uint _SkIdx1,
        uint _SkIdx2,
        Next_WebProcess? delfunc
    ) =>
        Request(
            ProtocolName.SetEquipItem,
            delfunc,
            null,
            (WebKey.UnitIdx, _UnitIdx),
            (WebKey.WpnIdx, _WpnIdx),
            (WebKey.SkIdx1, _SkIdx1),
            (WebKey.SkIdx2, _SkIdx2)
        );

    /// <summary>
    /// The material list is stored by reference and written as JSON only when get_WebSend runs, so
    /// the caller must leave it unchanged until then. A list of 12 and 15 is written as [12,15].
    /// </summary>
    public static void SetItemRef(
        ITEMTYPE _RefItTp,
        int _RefItIdx,
        List<int> _MaterialList,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    )
    {
        // Gold is named whatever _RefItTp is, unlike SetItemMix, which chooses by item type.
        Spend(ITEMTYPE.GOLD);
        Request(
            ProtocolName.SetItemRef,
            delfunc,
            gain,
            (WebKey.RefItTp, (int)_RefItTp),
            (WebKey.RefItIdx, _RefItIdx),
            (WebKey.MetarialList, _MaterialList)
        );
    }

    /// <summary>
    /// Selling pays with nothing, so nowUseGoods keeps its earlier value. An empty list is still
    /// queued and goes out as [].
    /// </summary>
    public static void SellItem(ITEMTYPE _ItTp, List<int> _ItemList, Next_WebProcess? delfunc) =>
        Request(ProtocolName.SellItem, delfunc, null, (WebKey.ItTp, (int)_ItTp), (WebKey.ItemList, _ItemList));

    /// <summary>Combines cards (paid in gems) or option items (paid in gold).</summary>
    public static void SetItemMix(
        ITEMTYPE _ItTp,
        int _ItIdx,
        List<int> _MetarialList,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    )
    {
        // Only OPTIONITEM pays in gold; a new item type falls to gems unless it gets a case here.
        Spend(_ItTp == ITEMTYPE.OPTIONITEM ? ITEMTYPE.GOLD : ITEMTYPE.GEM);
        Request(
            ProtocolName.SetItemMix,
            delfunc,
            gain,
            (WebKey.ItTp, (int)_ItTp),
            (WebKey.ItIdx, _ItIdx),
            (WebKey.MetarialList, _MetarialList)
        );
    }

    /// <summary>
    /// The lock flag is an int, so 1 is written as 1 and not as true, unlike the bool flag of
    /// GameEnd.
    /// </summary>
    public static void SetCardLock(ITEMTYPE _ItTp, int _ItIdx, int _LockFlg, Next_WebProcess? delfunc) =>
        Request(
            ProtocolName.SetCardLock,
            delfunc,
            null,
            (WebKey.ItTp, (int)_ItTp),
            (WebKey.ItIdx, _ItIdx),
            (WebKey.LockFlg, _LockFlg)
        );

    /// <summary>
    /// Adds no keys of its own: the message holds just the envelope's sequence number, user id and
    /// login token.
    /// </summary>
    public static void GetAdDoubleRwd(Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.GetAdDoubleRwd, delfunc, gain);

    public static void GetBattlePassRwd(
        int _BtlPsLv,
        int _BtlPsType,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    ) =>
        Request(
            ProtocolName.GetBattlePassRwd,
            delfunc,
            gain,
            (WebKey.BtlPsLv, _BtlPsLv),
            (WebKey.BtlPsType, _BtlPsType)
        );

    /// <summary>
    /// Sends _UpLv but no price; gems are only noted locally as the currency.
    /// </summary>
    public static void GetBattlePassLvUp(int _UpLv, Next_WebProcess? delfunc)
    {
        Spend(ITEMTYPE.GEM);
        Request(ProtocolName.GetBattlePassLvUp, delfunc, null, (WebKey.UpLv, _UpLv));
    }

    /// <summary>Changes an option item; the currency only decides the store tab of a not-enough-goods answer.</summary>
    public static void SetItemChange(
        OptionItemChgUsingGood usingGoods,
        int _ItIdx,
        List<int> _MetarialList,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    )
    {
        // A value other than Gold counts as gems. The choice is not sent: the message names the
        // item and the materials only.
        Spend(usingGoods == OptionItemChgUsingGood.Gold ? ITEMTYPE.GOLD : ITEMTYPE.GEM);
        Request(
            ProtocolName.SetItemChange,
            delfunc,
            gain,
            (WebKey.ItIdx, _ItIdx),
            (WebKey.MetarialList, _MetarialList)
        );
    }

    /// <summary>
    /// The single fitting is wrapped in a list because SetUnEquipOpItem sends several under the
    /// same key and protocol.
    /// </summary>
    public static void SetEquipOpItem(
        int _OpIdx,
        int _EqItTp,
        int _EqItIdx,
        int _EqSlIdx,
        Next_WebProcess? delfunc,
        Del_GainItemProcess? gain = null
    ) =>
        Request(
            ProtocolName.SetEquipOpItem,
            delfunc,
            gain,
            (
                WebKey.OpEqList,
                new List<OrderedDictionary<string, object?>> { Fitting(_OpIdx, _EqItTp, _EqItIdx, _EqSlIdx) }
            )
        );

    /// <summary>Takes option items off: one entry per id with the card and slot at 0.</summary>
    public static void SetUnEquipOpItem(List<uint> _list, Next_WebProcess? delfunc, Del_GainItemProcess? gain = null)
    {
        // Ids 5 and 9 give two entries, 5 with 0, 0, 0 and 9 with 0, 0, 0. An empty _list still
        // queues a request with an empty array, while a null _list throws in the loop before
        // anything is queued.
        var fittings = new List<OrderedDictionary<string, object?>>();
        foreach (var id in _list)
            fittings.Add(Fitting(id, 0, 0, 0));
        // The protocol is the same as for fitting on, so the zeros in each entry are what tells
        // the two apart.
        Request(ProtocolName.SetEquipOpItem, delfunc, gain, (WebKey.OpEqList, fittings));
    }

    /// <summary>
    /// The item is typed as object because one caller passes an int and the other a uint; both are
    /// written as plain digits. WebJson writes the dictionary as a nested object with its keys in
    /// this order.
    /// </summary>
    static OrderedDictionary<string, object?> Fitting(object item, int kind, int card, int slot) =>
        new()
        {
            [WebKey.OtIdx] = item,
            [WebKey.EqItTp] = kind,
            [WebKey.EqItIdx] = card,
            [WebKey.EqSlIdx] = slot,
        };

    public static void GameStart(int _btIdx, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GameStart, delfunc, null, (WebKey.BtIdx, _btIdx));

    public static void GameEnd(int _endKey, bool _winFlg, Next_WebProcess? delfunc) =>
        Request(ProtocolName.GameEnd, delfunc, null, (WebKey.EndKey, _endKey), (WebKey.WinFlg, _winFlg));

    public static void GameEndRfsData(Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.GameEndRfsData, delfunc, gain);

    /// <summary>
    /// Both values are plain ints; items gained are reported through gain before delfunc runs.
    /// </summary>
    public static void GetBookRwd(int itIdx, int itRk, Next_WebProcess? delfunc, Del_GainItemProcess? gain = null) =>
        Request(ProtocolName.GetBookRwd, delfunc, gain, (WebKey.ItIdx, itIdx), (WebKey.ItRk, itRk));
}
