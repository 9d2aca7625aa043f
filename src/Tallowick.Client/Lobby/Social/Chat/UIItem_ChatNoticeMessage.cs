using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Social.Chat;

/// <summary>What the chat ticker shows; one layout object each, the empty state first.</summary>
public enum ChatNoticeKind
{
    None = 0,
    GetItem = 1,
    ClanRecruit = 2,
    NomalMsg = 3,
}

/// <summary>
/// The one-line chat ticker of the lobby: the newest chat message for a few seconds after it came,
/// then the empty state. Tapping it opens the chat panel.
/// </summary>
public sealed class UIItem_ChatNoticeMessage : Component
{
    /// <summary>Seconds a message stays in the ticker after it was last shown.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>Characters left off the end of the words in front of the item's name when measuring them.</summary>
    const int LeadTrim = 1;

    /// <summary>One layout object per kind, indexed by <see cref="ChatNoticeKind"/>.</summary>
    public List<Entity> Lst_ChatNoticeMsgOJ = [];

    public ChatNoticeKind NowChatNoticeMsgKnd = ChatNoticeKind.None;

    /// <summary>The record shown, or none.</summary>
    public User_Chat? UserChatNotice;

    public float PassedDeativeTime;
    public float DeativeTime = ShowSeconds;

    /// <summary>True once the message has timed out and the empty state shows.</summary>
    public bool IsDeative;

    [Optional]
    public Label? Text_GetItemClanTag;

    [Optional]
    public Label? Text_GetItemUserName;

    [Optional]
    public Label? Text_GetItemMessage;

    /// <summary>The rank mark, placed in the gap before the item's name.</summary>
    [Optional]
    public Image? Image_ItemRank;

    /// <summary>A hidden copy of the line's style that measures the words in front of the item's name.</summary>
    [Optional]
    public Label? Text_GetItemTextStr;

    [Optional]
    public Image? Image_ClanMark;

    [Optional]
    public Label? Text_RecruitClanMessage;

    [Optional]
    public Label? Text_ClanName;

    [Optional]
    public Label? Text_ClanTag;

    [Optional]
    public Label? Text_NormalMessage;

    [Optional]
    public Label? Text_SendName;

    /// <summary>Shows one message, or the empty state for none. The same record again changes nothing.</summary>
    public void Set_Config(User_Chat? chat)
    {
        if (chat is not null && ReferenceEquals(chat, UserChatNotice))
            return;
        UserChatNotice = chat;
        if (chat is null)
            NowChatNoticeMsgKnd = ChatNoticeKind.None;
        else
            SetClassicfyChatMsgKnd();
        Show();
    }

    /// <summary>Starts the showing time again.</summary>
    public void SetDeactiveMessageCountdown() => PassedDeativeTime = 0f;

    /// <summary>The ticker's kind from the stored record's kind; a kind it cannot show keeps the current one.</summary>
    public void SetClassicfyChatMsgKnd()
    {
        NowChatNoticeMsgKnd = UserChatNotice?.msgTp switch
        {
            ChatMessageType.Clan => ChatNoticeKind.ClanRecruit,
            ChatMessageType.GetItem => ChatNoticeKind.GetItem,
            // A room's line reads as a channel line: the ticker of the custom room shows them.
            ChatMessageType.Channel or ChatMessageType.Room => ChatNoticeKind.NomalMsg,
            _ => NowChatNoticeMsgKnd,
        };
    }

    /// <summary>Opens the chat panel of the screen the ticker sits on.</summary>
    public void ResponseBtn_GoToChat()
    {
        var screen = UI_Manager.Getsingleton.m_UI;
        if (screen == UI.LOBBY)
            UI_Lobby.Getsingleton.ResponseButton_ChatOpen();
        else if (screen == UI.CUSTOMMODE)
            Rooms.UI_CustomMode.Getsingleton.ResponseButton_ChatOpen();
    }

    protected override void Update()
    {
        if (NowChatNoticeMsgKnd == ChatNoticeKind.None)
            return;
        PassedDeativeTime += World.Clock.DeltaTime;
        if (PassedDeativeTime < DeativeTime)
            return;
        NowChatNoticeMsgKnd = ChatNoticeKind.None;
        IsDeative = true;
        ShowLayout();
    }

    void Show()
    {
        IsDeative = NowChatNoticeMsgKnd == ChatNoticeKind.None;
        ShowLayout();
        switch (NowChatNoticeMsgKnd)
        {
            case ChatNoticeKind.GetItem:
                FillGetItem(UserChatNotice!);
                break;
            case ChatNoticeKind.ClanRecruit:
                FillRecruit(UserChatNotice!);
                break;
            case ChatNoticeKind.NomalMsg:
                FillNormal(UserChatNotice!);
                break;
        }
    }

    /// <summary>Shows only the layout of the current kind, touching only what changes.</summary>
    void ShowLayout()
    {
        for (var i = 0; i < Lst_ChatNoticeMsgOJ.Count; i++)
        {
            var shown = i == (int)NowChatNoticeMsgKnd;
            if (Lst_ChatNoticeMsgOJ[i].Live() is { } layout && layout.ActiveSelf != shown)
                layout.SetActive(shown);
        }
    }

    void FillNormal(User_Chat chat)
    {
        if (Text_NormalMessage.Live() is not { } message)
            return;
        message.Text = chat.ChatMsg;
        SetText(Text_SendName, string.Format(CultureInfo.InvariantCulture, "{0} :", chat.NkNm));
        SetDeactiveMessageCountdown();
    }

    void FillRecruit(User_Chat chat)
    {
        SetMark(Image_ClanMark, "clanmark_" + chat.ClanMark.ToString(CultureInfo.InvariantCulture));
        SetText(
            Text_RecruitClanMessage,
            string.Format(
                CultureInfo.InvariantCulture,
                TextDataManager.GetTextData(ChatItemLine.RecruitText),
                // A clan's name is a player's text: in a line that reads colour markup it stays words.
                Text_RecruitClanMessage is { RichText: true }
                    ? Engine.Text.TextMarkup.Escape(chat.ClanName)
                    : chat.ClanName
            )
        );
        SetText(Text_ClanName, chat.ClanName);
        SetText(Text_ClanTag, ChatItemLine.Tag(chat.ClanTag));
        SetDeactiveMessageCountdown();
    }

    void FillGetItem(User_Chat chat)
    {
        var tag = ChatItemLine.Tag(chat.ClanTag);
        SetText(Text_GetItemClanTag, tag);
        Text_GetItemClanTag.Live()?.Entity.SetActive(tag.Length > 0);
        SetText(Text_GetItemUserName, chat.NkNm);
        var (line, lead) = ChatItemLine.Line(chat);
        SetText(Text_GetItemMessage, line);
        PlaceRankMark(chat.GetItemRank, lead);
        SetDeactiveMessageCountdown();
    }

    /// <summary>Puts the rank mark just after the words in front of the item's name, measured in the hidden copy.</summary>
    void PlaceRankMark(byte rank, string lead)
    {
        if (Image_ItemRank.Live() is not { } mark)
            return;
        SetMark(mark, ChatItemLine.RankIcon(rank));
        if (Text_GetItemTextStr.Live() is not { } measure)
            return;
        measure.Entity.SetActive(true);
        measure.Text = lead.Length > LeadTrim ? lead[..^LeadTrim] : "";
        var width = measure.PreferredWidth;
        measure.Entity.SetActive(false);
        var place = mark.RectTransform.AnchoredPosition;
        mark.RectTransform.AnchoredPosition = place with { X = width };
    }

    static void SetText(Label? label, string text)
    {
        if (label.Live() is { } l)
            l.Text = text;
    }

    static void SetMark(Image? image, string sprite)
    {
        if (image.Live() is { } live && ImageManager.Getsingleton.Get_Sprite(sprite) is { } found)
            live.Sprite = found;
    }
}
