using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Social.Rooms;

/// <summary>
/// Chooses a game mode: from the lobby the mode of the next quick join, kept on the device; from a custom
/// room the room's mode, for its master only.
/// </summary>
public sealed class UI_ModeSelect : UI_Base
{
    /// <summary>Text of the toast a member who is not the room's master gets.</summary>
    public const int NotRoomMasterText = 6314;

    public ModeSelectProcessKind ProcessModeSelectKnd;
    public BattleEnteranceKind NowMode;

    /// <summary>One selection mark per mode index; exactly the chosen one shows.</summary>
    public List<Entity> Lst_ModeBtnOJ = [];

    public override void set_Open() => Set_ModeSelect();

    public override void set_refresh() => Set_ModeSelect();

    /// <summary>The room mode a mode index stands for in a custom room.</summary>
    public static BattleKind RoomModeOf(int idx) => BattleKind.NONE; // PENDING

    public void Set_ModeSelect()
    {
        // PENDING
    }

    public void Activate_ModeBtnOJ(BattleEnteranceKind mode)
    {
        // PENDING
    }

    /// <summary>A mode button: <paramref name="idx"/> is its mode index.</summary>
    public void ResponseBtn_SelectMode(int idx)
    {
        // PENDING
    }

    public void ResponseBtn_ModeDescription(int mode)
    {
        // PENDING
    }

    public override void ResponseBtn_Back()
    {
        // PENDING
    }
}
