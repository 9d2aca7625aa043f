/*
 * Requests the issued codes on opening and builds the rows when the reply calls Set_CodeList. The
 * rows come from the player's data, and their count is kept in the local key-value store. Closing
 * refreshes the news screen if one is live.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;
using static Tallowick.Client.Lobby.Store.Missions.Rewards;

namespace Tallowick.Client.Lobby.Frame.Codes;

/// <summary>The partner ticket codes the server has issued to the player, each with a button that shows it.</summary>
public sealed class UI_Popup_IssuedCodeList : PopupBase
{
    public const string IssuedCodeCountKey = "IssuedCodeCount";

    public Transform ContentTr = null!;
    public Entity EmptyTxtOJ = null!;

    public override void Set_Open()
    {
        base.Set_Open();
        webRequest.GetPavoCoopon(Set_CodeList);
    }

    public void Set_CodeList(WebResultType result)
    {
        var codes = Player.User_IssuedCodes;
        // Rows follow the order of the player's list; the type pattern skips Set_Config when the
        // created item is null or of another type.
        foreach (var code in codes)
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_ISSUEDCODEELEMENT, ContentTr)
                is UIItem_IssuedCodeElement row
            )
                row.Set_Config(code);
        EmptyTxtOJ.SetActive(codes.Count == 0);
        // Overwrites the earlier count, so an empty list stores 0.
        KeyValueStore.Shared.SetInt(IssuedCodeCountKey, codes.Count);
        KeyValueStore.Shared.Save();
    }

    public override void Set_Close()
    {
        base.Set_Close();
        UI_News.Getsingleton.Live()?.set_refresh();
    }
}
