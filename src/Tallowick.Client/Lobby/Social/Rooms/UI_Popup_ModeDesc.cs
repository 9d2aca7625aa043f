using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>Explains one game mode.</summary>
public sealed class UI_Popup_ModeDesc : PopupBase
{
    public BattleEnteranceKind ModeDescKnd;

    /// <summary>Description panels; panel i describes mode index i + 1.</summary>
    public List<Entity> Lst_ModeDescOJ = [];

    public override void Set_Open()
    {
        base.Set_Open();
        SetModeDescription();
    }

    /// <summary>The mode of the popup's data, else the one shown before.</summary>
    void SetModeDescription()
    {
        if (PopupData?.m_Datas is [int mode, ..])
            ModeDescKnd = (BattleEnteranceKind)mode;
        Activate_ModeDescOJ(ModeDescKnd);
    }

    public void Activate_ModeDescOJ(BattleEnteranceKind mode)
    {
        for (var i = 0; i < Lst_ModeDescOJ.Count; i++)
            Lst_ModeDescOJ[i].SetActive(i == (int)mode - 1);
    }
}
