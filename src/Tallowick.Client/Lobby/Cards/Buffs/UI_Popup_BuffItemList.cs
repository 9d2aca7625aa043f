/*
 * Lists the boosts that are in force at the moment the popup opens. Set_BuffList first collects
 * their types in BuffDataLst, then creates one row under ContentTr for each and hands it this
 * popup, which the row closes when the player goes to the store.
 */
using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Cards.Buffs;

/// <summary>The reward boosts in force: the clan's gold and experience boosts until their end, and the player's own boost items.</summary>
public sealed class UI_Popup_BuffItemList : PopupBase
{
    public Transform ContentTr = null!;
    public List<St_BuffItemData> BuffDataLst = [];

    static User Player => UserDataManager.instance.user;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_BuffList();
    }

    public void Set_BuffList()
    {
        BuffDataLst.Clear();
        var now = TimeManager.Instance.Get_nowTime();
        var clan = Player.clan_Clans;
        // An end time equal to now still counts, so such a boost is listed with no time left.
        if (clan.GoldBufTm >= now)
            AsignBuffData(BUFF_TYPE.CLANGOLD);
        if (clan.ExpBufTm >= now)
            AsignBuffData(BUFF_TYPE.CLANEXP);
        if (Held(UseItemKind.ExpBuff) != 0)
            AsignBuffData(BUFF_TYPE.ITEMEXP);
        if (Held(UseItemKind.GoldBuff) != 0)
            AsignBuffData(BUFF_TYPE.ITEMGOLD);
        foreach (var data in BuffDataLst)
            if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_BUFFITEMELEMENT, ContentTr) is UIItem_BuffItemElement row)
                row.Set_Config(this, data);
    }

    /// <summary>
    /// A kind the player has no entry for counts as 0, the same as a used-up one; the rows read
    /// their count here too.
    /// </summary>
    public static uint Held(UseItemKind kind) => Player.User_UseItems.TryGetValue(kind, out var item) ? item.ItNum : 0;

    public void AsignBuffData(BUFF_TYPE type) => BuffDataLst.Add(new St_BuffItemData(type));
}
