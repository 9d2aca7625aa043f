/*
 * Shows the game servers as rows and stores the one picked. Opening hides all rows, then fills
 * them from the user's server list, fetched anew or taken as already held. A toggle only records
 * an index; the Yes button applies it to the user.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Frame.Title.Popups;

/// <summary>The choice of the game server after the lobby's back button: one row per server with its load.</summary>
public sealed class UI_Popup_ServerSelect : PopupBase
{
    public int selectServerIdx;

    /// <summary>One row per server sub-index.</summary>
    public List<Entity> Lst_severElementOBJ = [];
    public List<Label> Lst_textServerName = [];
    public List<Slider> Lst_SliderServerRate = [];
    public List<Label> Lst_textServerRate = [];
    public List<Toggle> Lst_ToggleServer = [];

    static User user => UserDataManager.instance.user;

    public override void Set_Open()
    {
        base.Set_Open();
        Clear_ServerElements();
        Chk_ServerInfo();
    }

    void Clear_ServerElements()
    {
        foreach (var row in Lst_severElementOBJ)
            row.SetActive(false);
    }

    void Chk_ServerInfo()
    {
        // Only in the server-selection state is the list requested again; otherwise the held list
        // is drawn at once through the same method.
        if (user.LogInState == Login_State.LogSelectServer)
            webRequest.GetServerList(User.CtCd, Set_ServerInfo);
        else
            Set_ServerInfo(WebResultType.Success);
    }

    public void Set_ServerInfo(WebResultType result)
    {
        // The reply can arrive after the popup is gone, so a dead popup is left untouched. On a
        // failed request the rows stay hidden.
        if (result != WebResultType.Success || !Alive(this))
            return;
        var shown = new List<int>();
        foreach (var (_, server) in user.User_GameServerInfos)
        {
            // The sub-index picks the same position in the row, name, slider and rate lists, so
            // these must stay parallel. Servers beyond the last row are skipped.
            int i = server.SubIdx;
            if (i >= Lst_severElementOBJ.Count)
                continue;
            Lst_severElementOBJ[i].SetActive(true);
            Lst_textServerName[i].Text = server.ServerName;
            var slider = Lst_SliderServerRate[i];
            slider.Value = server.ConPer;
            // The load is shown as a share of the slider's maximum: 30 of 120 gives 25%. A maximum
            // of zero gives 0% instead of a division by zero.
            var percent = slider.MaxValue > 0 ? slider.Value / slider.MaxValue * 100f : 0f;
            Lst_textServerRate[i].Text = string.Format(CultureInfo.InvariantCulture, "{0}%", percent);
            shown.Add(i);
        }
        for (var i = 0; i < Lst_severElementOBJ.Count; i++)
            if (!shown.Contains(i))
                Lst_severElementOBJ[i].SetActive(false);
        // Puts the visible rows in the order of the server list: with shown = 2, 0, row 2 comes
        // first.
        for (var n = 0; n < shown.Count; n++)
            Lst_severElementOBJ[shown[n]].Transform.SetSiblingIndex(n);
        if (user.DefaultConnectServerIdx < Lst_ToggleServer.Count)
            Lst_ToggleServer[user.DefaultConnectServerIdx].IsOn = true;
    }

    public void ReseponseToggle_Select(int serverIdx) => selectServerIdx = serverIdx;

    public override void ResponseButtonYes()
    {
        // Set before the base handling, so anything run from there already sees the chosen server.
        user.Set_useGameServer((byte)selectServerIdx);
        base.ResponseButtonYes();
    }
}
