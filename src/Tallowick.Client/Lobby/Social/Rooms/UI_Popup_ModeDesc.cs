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
        // PENDING: SetModeDescription
    }

    public void Activate_ModeDescOJ(BattleEnteranceKind mode)
    {
        // PENDING
    }
}
