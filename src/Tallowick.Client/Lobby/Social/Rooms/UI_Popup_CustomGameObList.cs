/*
 * Shows the room's observers in a fixed set of seat rows. Rows are created on opening until there
 * are ten and kept for later openings, and each opening writes every row again.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>The custom room's observer panel: ten seats, filled in the order the server lists the observers.</summary>
public sealed class UI_Popup_CustomGameObList : UI_Base
{
    public const int MaxSlotCnt = 10;

    public Transform? SlotHolder;
    public readonly List<UIItem_CustomObSlotElement> Lst_ObSlots = [];

    public override void set_Open()
    {
        base.set_Open();
        while (Lst_ObSlots.Count < MaxSlotCnt)
        {
            // A row that cannot be created ends the loop, which would otherwise never finish; the
            // next opening tries again.
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CUSTOMOBSLOTELEMENT, SlotHolder)
                is not UIItem_CustomObSlotElement row
            )
                break;
            row.Set_Config(new RoomObUserInfo());
            Lst_ObSlots.Add(row);
        }
        var i = 0;
        foreach (var observer in UserDataManager.instance.user.User_RoomObUserIfos.Values)
        {
            if (i >= Lst_ObSlots.Count)
                break;
            Lst_ObSlots[i++].Set_Config(observer);
        }
        // Seats after the last observer get an empty record, clearing names left from an earlier
        // opening.
        for (; i < Lst_ObSlots.Count; i++)
            Lst_ObSlots[i].Set_Config(new RoomObUserInfo());
    }

    public override void ResponseBtn_Back() => UI_CustomMode.Getsingleton.ResponseBtn_CloseObservePop();
}
