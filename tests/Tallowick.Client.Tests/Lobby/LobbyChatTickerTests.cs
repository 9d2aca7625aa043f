/*
 * Feeds chat lines to the lobby ticker and checks which layout it shows, for how long and with
 * what words. Say appends a line to the player's message list and tells the lobby, which takes the
 * newest one. Shown turns the index of the first active layout into a kind, so the layout list
 * must keep the order of the enum. Time passes through counted client steps, not the real clock.
 */
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The lobby's chat ticker on the real lobby template, fed the way the chat connection feeds it.</summary>
public sealed class LobbyChatTickerTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    UIItem_ChatNoticeMessage Ticker => rig.Lobby.LobbyChatNoticeMsgElement;

    static List<User_Chat> Lines => UserDataManager.instance.user.Lst_user_ChatMessages;

    /// <summary>The kind whose layout is the one shown.</summary>
    ChatNoticeKind Shown => (ChatNoticeKind)Ticker.Lst_ChatNoticeMsgOJ.FindIndex(layout => layout.ActiveSelf);

    void Say(User_Chat line)
    {
        Lines.Add(line);
        rig.Lobby.Set_ChatMessage();
    }

    /// <summary>
    /// A second is 60 steps, so 4.9 s is 294 steps and a further 0.2 s is 12, which crosses the 300
    /// steps of five seconds. Rounding keeps a float product just under a whole number from losing
    /// a step.
    /// </summary>
    void Seconds(float seconds) => rig.Client.Step((int)MathF.Round(seconds * 60f));

    [Fact]
    public void A_channel_line_shows_who_and_what_for_five_seconds_then_only_a_newer_line_shows_again()
    {
        Assert.Equal(ChatNoticeKind.NomalMsg, Shown); // the gallery player's channel has a line waiting
        Assert.Equal("Pip :", Ticker.Text_SendName!.Text);
        Seconds(4.9f);
        Assert.Equal(ChatNoticeKind.NomalMsg, Shown);
        Seconds(0.2f);
        Assert.Equal(ChatNoticeKind.None, Shown);

        // A refresh hands the ticker the newest line again, so it must remember having shown that
        // line or every refresh would bring it back.
        rig.Lobby.set_refresh(); // the same newest line again: it has had its time
        Assert.Equal(ChatNoticeKind.None, Shown);

        Say(
            new User_Chat
            {
                msgTp = ChatMessageType.Channel,
                NkNm = "Moss",
                ChatMsg = "gg!",
            }
        );
        Assert.Equal((ChatNoticeKind.NomalMsg, "gg!"), (Shown, Ticker.Text_NormalMessage!.Text));
        Seconds(3f);
        Say(
            new User_Chat
            {
                msgTp = ChatMessageType.Channel,
                NkNm = "Fern",
                ChatMsg = "rematch?",
            }
        );
        // Six seconds have now passed since "gg!" but three since "rematch?", so a timer left
        // running from the earlier line would have hidden the ticker by now.
        Seconds(3f);
        Assert.Equal(ChatNoticeKind.NomalMsg, Shown); // a new line starts its own five seconds

        // With no line left the ticker must hide at once and let go of the line it held, even
        // though "rematch?" still has two seconds to run.
        Lines.Clear();
        rig.Lobby.Set_ChatMessage();
        Assert.Equal((ChatNoticeKind.None, null), (Shown, Ticker.UserChatNotice));
    }

    [Fact]
    public void Recruit_and_card_lines_take_their_own_layouts_and_a_system_line_keeps_the_kind_shown()
    {
        Say(
            new User_Chat
            {
                msgTp = ChatMessageType.Clan,
                ClanName = "Toy Box",
                ClanTag = "TB",
            }
        );
        Assert.Equal(ChatNoticeKind.ClanRecruit, Shown);
        Assert.Equal(
            ("Join Toy Box! We are recruiting.", "[TB]"),
            (Ticker.Text_RecruitClanMessage!.Text, Ticker.Text_ClanTag!.Text)
        );

        // The recruit layout is still up from the line before, which makes it visible that a
        // system line changes no layout.
        Say(new User_Chat { msgTp = ChatMessageType.System, ChatMsg = "Moved to chat channel 4." });
        Assert.Equal(ChatNoticeKind.ClanRecruit, Shown);

        Say(
            new User_Chat
            {
                msgTp = ChatMessageType.GetItem,
                NkNm = "Wren",
                GetItemType = ITEMTYPE.SKILL,
                GetItemRank = 3,
            }
        );
        Assert.Equal(ChatNoticeKind.GetItem, Shown);
        var line = Ticker.Text_GetItemMessage!.Text;
        // The gap reserved for the rank mark must stand directly before the coloured item name,
        // because the mark is an image laid over the text and not part of it.
        Assert.Contains(ChatItemLine.RankGap + "<color=#F7D300>", line);
        Assert.StartsWith("opened ", line);
        // The mark's position follows from the width of the words before the gap, so zero would
        // mean that it was never placed.
        Assert.True(
            Ticker.Image_ItemRank!.RectTransform.AnchoredPosition.X > 0f,
            "the rank mark sits after the words before the item"
        );
        // The line carries no clan, so the tag label is switched off as a whole.
        Assert.False(Ticker.Text_GetItemClanTag!.Entity.ActiveSelf, "no clan, no tag");
    }
}
