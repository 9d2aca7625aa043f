using System.Collections;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud;

/// <summary>One line of the battle chat: a sender and a message, or a centred notice.</summary>
public sealed class UIItem_ChatElement : UI_Base
{
    /// <summary>Seconds a line stays.</summary>
    public const float LineSeconds = 10;

    public Label text_sender = null!;
    public Label text_massage = null!;

    public override void set_Open() => base.set_Open();

    public override void set_Close() => base.set_Close();

    public override void set_refresh() => base.set_refresh();

    /// <summary>A user line shows its sender and reads from the left; a notice is centred and has none.</summary>
    public void Set_ElementInfo(User_Chat _recieveChat, bool _isSendMsg, bool isWaitDestroy)
    {
        text_massage.Alignment = _isSendMsg ? Alignment.MiddleLeft : Alignment.MiddleCenter;
        text_sender.Entity.SetActive(_isSendMsg);
        text_sender.Text = _recieveChat.NkNm;
        // Only the battle's own notices may colour their words; what players type is shown as typed.
        text_massage.RichText = !_isSendMsg;
        text_massage.Text = _recieveChat.ChatMsg;
        if (isWaitDestroy)
            StartRoutine(RemoveAfter(LineSeconds));
    }

    IEnumerator RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (UI_Manager.Getsingleton.Dic_UILst.ContainsKey(UI.CHAT))
            GameUI_Chat.Getsingleton?.Remove_Element(this);
        World.Destroy(Entity);
    }
}
