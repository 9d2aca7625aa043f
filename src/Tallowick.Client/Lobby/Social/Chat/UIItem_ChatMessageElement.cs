/*
 * Draws one chat message in a row that holds a layout for each kind of line. Set_Config classifies
 * the message, switches on the layout whose index equals the kind, and then fills its widgets. Own
 * and Other lines use parallel widget lists indexed by kind, while a system line writes to a
 * single label.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Pictures;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>One chat line: the own or another player's message with face, tag and name, or a system line.</summary>
public sealed class UIItem_ChatMessageElement : UI_Base
{
    /// <summary>
    /// Inside this class the name hides the namespace's ChatKind, which lists the panel's tabs. The
    /// numbers are indexes into Lst_MessageOJ, so reordering them means reordering the layouts as
    /// well.
    /// </summary>
    public enum ChatKind
    {
        Own = 0,
        Other = 1,
        GetItem = 2,
        ClanRecruit = 3,
        System = 4,
    }

    public ChatKind ChatMsgKnd = ChatKind.Own;
    public User_Chat? UserChat;

    /// <summary>One layout per kind.</summary>
    public List<Entity> Lst_MessageOJ = [];

    /// <summary>By layout, own then other.</summary>
    public List<Label> Lst_TextMessage = [];
    public List<Image> Lst_ImageProfileIcon = [];
    public List<Label> Lst_TextClanTag = [];
    public List<Label> Lst_TextUserName = [];
    public Label? Text_SystemMessage;

    public void Set_Config(User_Chat line)
    {
        UserChat = line;
        // The current kind is passed in as the fallback: a message type without a case keeps the
        // row's last layout, or Own on a fresh row. Whispers become Other without comparing user
        // ids.
        ChatMsgKnd = Classify(line, ChatMsgKnd);
        for (var i = 0; i < Lst_MessageOJ.Count; i++)
            Lst_MessageOJ[i].SetActive(i == (int)ChatMsgKnd);
        if (ChatMsgKnd is ChatKind.Own or ChatKind.Other)
        {
            // Own is 0 and Other is 1, so two entries per list are enough.
            var at = (int)ChatMsgKnd;
            if (at < Lst_ImageProfileIcon.Count)
                ProfileImageResolver.SetProfileImage(Lst_ImageProfileIcon[at], line.UserID, line.IconIdx);
            if (at < Lst_TextClanTag.Count)
            {
                Lst_TextClanTag[at].Text = line.ClanTag.Length == 0 ? "" : "[" + line.ClanTag + "]";
                // Set both ways, so a row that last showed a player without a tag gets its tag
                // label back.
                Lst_TextClanTag[at].Entity.SetActive(line.ClanTag.Length > 0);
            }
            if (at < Lst_TextUserName.Count)
                Lst_TextUserName[at].Text = line.NkNm;
            if (at < Lst_TextMessage.Count)
                Lst_TextMessage[at].Text = line.ChatMsg;
        }
        else if (ChatMsgKnd == ChatKind.System && Text_SystemMessage.Live() is { } system)
            system.Text = line.ChatMsg;
    }

    /// <summary>A room's line reads as a channel line: the own layout only for the own lines.</summary>
    public static ChatKind Classify(User_Chat line, ChatKind before) =>
        line.msgTp switch
        {
            ChatMessageType.Channel or ChatMessageType.Room => line.UserID
            == UserDataManager.instance.user.user_Users.UserID
                ? ChatKind.Own
                : ChatKind.Other,
            ChatMessageType.Whisper => ChatKind.Other,
            ChatMessageType.System => ChatKind.System,
            ChatMessageType.GetItem => ChatKind.GetItem,
            ChatMessageType.Clan => ChatKind.ClanRecruit,
            _ => before,
        };
}
