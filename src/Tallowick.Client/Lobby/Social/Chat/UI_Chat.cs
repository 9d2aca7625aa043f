using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net.Chat;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>
/// The chat panel of the lobby and of the custom room: the channel chat of the chat server and the room's
/// chat over the game server. It covers banned words, holds a flooding sender back, and moves channels.
/// </summary>
public sealed class UI_Chat : UI_Base
{
    public const int FloodText = 956;
    public const int ChannelLabelText = 241;
    public const int LastChannel = 9999;

    /// <summary>The same text more than this many times within the window locks the input.</summary>
    public const int MaxRepeats = 3;
    public static readonly TimeSpan RepeatWindow = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan LockTime = TimeSpan.FromSeconds(10);

    public readonly string[] ChatAniTriggerNames = ["Trigger_ChatOpen", "Trigger_ChatClose"];

    /// <summary>True while the panel is shown.</summary>
    public bool IsActiveChat;

    /// <summary>The tab shown, and the kind the host opened the panel with.</summary>
    public ChatKind ChatKnd = ChatKind.ChannelChat;
    public ChatKind SendedChatKnd = ChatKind.ChannelChat;

    public List<RecyclingList> ScrollRects = [];
    public Entity? ChatToggleParentOJ;
    public InputField? InputField_Message;
    public InputField? InputField_Channel;
    public Label? Text_ChannelFirstName;

    public readonly List<string> SameOwnChatLst = [];
    public DateTime DetactWallpaperChatStartTm = DateTime.MinValue;
    public DateTime DetactWallpaperChatEndTm = DateTime.MinValue;
    public DateTime ChatDisableStartTm = DateTime.MinValue;
    public DateTime ChatDisableEndTm = DateTime.MinValue;

    /// <summary>The device clock the flood rule reads; a test sets its own.</summary>
    public Func<DateTime> Now = () => Core.Clock.TimeManager.DeviceNow();

    static User Player => UserDataManager.instance.user;

    protected override void Awake()
    {
        for (var tab = 0; tab < ScrollRects.Count; tab++)
        {
            var kind = (ChatKind)tab;
            ScrollRects[tab].Bind = (row, index) => Set_ScrollItemDataChatInfo(row, index, kind);
        }
    }

    /// <summary>Shows the panel on the tab its host asked for.</summary>
    public override void set_Open()
    {
        base.set_Open();
        Active_ChatUI(true);
        if (IsAvailableData() && BaseData.m_Datas![0] is ChatKind kind)
        {
            ChatKnd = kind;
            SendedChatKnd = kind;
        }
        Set_Chat();
    }

    public void Set_Chat()
    {
        Set_ChatMessageList();
        for (var tab = 0; tab < ScrollRects.Count; tab++)
            ScrollRects[tab].Entity.SetActive(tab == (int)ChatKnd);
        ChatToggleParentOJ.Live()?.SetActive(SendedChatKnd == ChatKind.RoomChat);
        Set_ChatChannel();
    }

    public static List<User_Chat> GetTargetChatMsgs(ChatKind kind) =>
        kind == ChatKind.ChannelChat ? Player.Lst_user_ChatMessages : Player.Lst_user_RoomChatMessages;

    /// <summary>Refills the list of the shown tab from the user model, newest last and in view.</summary>
    public void Set_ChatMessageList()
    {
        if ((int)ChatKnd >= ScrollRects.Count)
            return;
        var list = ScrollRects[(int)ChatKnd];
        var count = GetTargetChatMsgs(ChatKnd).Count;
        list.SetCount(count);
        list.Refresh();
        if (count > 0)
            list.ScrollToIndex(count - 1);
    }

    void Set_ScrollItemDataChatInfo(Entity row, int index, ChatKind kind)
    {
        var lines = GetTargetChatMsgs(kind);
        if (index < lines.Count)
            row.GetComponent<UIItem_ChatMessageElement>()?.Set_Config(lines[index]);
    }

    void Set_ChatChannel()
    {
        if (ChatKnd == ChatKind.RoomChat)
        {
            SetLabel(Player.User_userGameServer.ServerName + "#");
            if (InputField_Channel.Live() is { } room)
            {
                room.SetTextWithoutNotify(Player.ReadyRoomInfo.RoomInex.ToString(CultureInfo.InvariantCulture));
                room.Interactable = false;
            }
            return;
        }
        SetLabel(TextDataManager.GetTextData(ChannelLabelText));
        if (InputField_Channel.Live() is { } channel)
        {
            channel.SetTextWithoutNotify(Player.user_ChatChannel.ChennelIdx.ToString(CultureInfo.InvariantCulture));
            channel.Interactable = true;
        }
    }

    void SetLabel(string text)
    {
        if (Text_ChannelFirstName.Live() is { } label)
            label.Text = text;
    }

    public void ResponsetToggle_ChatToggle(int tab)
    {
        if ((ChatKind)tab == ChatKnd)
            return;
        ChatKnd = (ChatKind)tab;
        Set_Chat();
    }

    /// <summary>Sends the typed line: refused while flooding, banned words covered, then to the room or the channel.</summary>
    public void ReseponseInput_End_Message(string typed)
    {
        if (typed.Length == 0)
            return;
        if (!IsPossibleInputChat(typed))
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(FloodText), null)
            );
            return;
        }
        var text = typed;
        TextDataManager.Chk_BannedLetter(ref text);
        if (ChatKnd == ChatKind.RoomChat)
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_ChatMessage(text, ChatMessageType.Room);
        else
            NetworkChatSoketManager.Getsingleton.Send_CTS_Chatmessage(text, ChatMessageType.Channel);
        InputField_Message.Live()?.SetTextWithoutNotify("");
    }

    /// <summary>A channel move: a whole number from 0, at most 9999; anything else sends nothing.</summary>
    public void ResponseInput_End_Channel(string typed)
    {
        if (ChatKnd != ChatKind.ChannelChat)
            return;
        if (!long.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            return;
        if (n > LastChannel)
        {
            n = LastChannel;
            InputField_Channel.Live()?.SetTextWithoutNotify(LastChannel.ToString(CultureInfo.InvariantCulture));
        }
        NetworkChatSoketManager.Getsingleton.Send_CTS_ChannelMove(ChatMessageType.Channel, (uint)n);
    }

    /// <summary>The flood rule: a text said more than three times within ten seconds of its first locks the input for ten.</summary>
    public bool IsPossibleInputChat(string text)
    {
        var now = Now();
        if (ChatDisableStartTm > DateTime.MinValue)
        {
            if (now < ChatDisableEndTm)
                return false;
            ChatDisableStartTm = ChatDisableEndTm = DateTime.MinValue;
            SameOwnChatLst.Clear();
        }
        if (!IsWallPaperChat(text, now))
            return true;
        ChatDisableStartTm = now;
        ChatDisableEndTm = now + LockTime;
        return false;
    }

    bool IsWallPaperChat(string text, DateTime now)
    {
        if (SameOwnChatLst.Count > 0 && DetactWallpaperChatEndTm > now && SameOwnChatLst[0] == text)
        {
            SameOwnChatLst.Add(text);
            return SameOwnChatLst.Count > MaxRepeats;
        }
        DetactWallpaperChatStartTm = now;
        DetactWallpaperChatEndTm = now + RepeatWindow;
        SameOwnChatLst.Clear();
        SameOwnChatLst.Add(text);
        return false;
    }

    /// <summary>Closes the panel.</summary>
    public override void ResponseBtn_Back() => Complete_ChatClose();

    /// <summary>The end of the closing: the panel hides.</summary>
    public void Complete_ChatClose() => Active_ChatUI(false);

    public void Active_ChatUI(bool shown)
    {
        IsActiveChat = shown;
        Entity.SetActive(shown);
        if (UI_Manager.Getsingleton.m_UI == UI.LOBBY && UI_Top.Getsingleton is { } top)
            top.Active_TopUI(!shown);
    }
}
