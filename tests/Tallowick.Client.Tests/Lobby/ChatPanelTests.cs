/*
 * Checks two rules of the lobby chat: which typed texts the flood guard lets through, and how a
 * room line is classified for the message list and the ticker. The flood cases feed timed texts in
 * order to one chat panel whose clock the test replaces, so the guard's state carries over from
 * text to text. The room case asks the static classifier for one line by the player and one by
 * somebody else, then hands the second to the ticker.
 */
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Rooms;

namespace Tallowick.Client.Tests.Lobby;

/// <summary>The lobby's chat panel on the real lobby template: the flood rule and how room lines read.</summary>
public sealed class ChatPanelTests : IDisposable
{
    readonly LobbyRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Seconds after the start of each text, and whether the panel lets it through.</summary>
    public static TheoryData<string, (double At, string Text, bool Sent)[]> Floods =>
        new()
        {
            {
                "the fourth equal text within ten seconds locks everything for ten",
                [
                    (0, "gg", true),
                    (1, "gg", true),
                    (2, "gg", true),
                    (3, "gg", false),
                    (8, "hi", false),
                    (13.5, "gg", true),
                ]
            },
            {
                "a text in another case starts a new window",
                [(0, "gg", true), (1, "GG", true), (2, "gg", true), (3, "gg", true), (4, "gg", true)]
            },
            {
                "the window ends ten seconds after its first text",
                [(0, "gg", true), (1, "gg", true), (2, "gg", true), (11, "gg", true)]
            },
        };

    /// <summary>
    /// In the first case the lock starts at 3 s, so even a different text at 8 s is refused, while
    /// 13.5 s is past 3 + 10 and passes. In the second, "GG" breaks the run, so the texts at 2, 3
    /// and 4 s are just three in a new window. In the third, 11 s is past 0 + 10, so the fourth
    /// "gg" counts as a first one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Floods))]
    public void The_flood_rule(string _, (double At, string Text, bool Sent)[] texts)
    {
        var chat = rig.Lobby.ChatUI!;
        var start = new DateTime(2026, 1, 1, 12, 0, 0);
        foreach (var (at, text, sent) in texts)
        {
            // The clock must be moved before the check, which reads it to place the text in the
            // window or the lock.
            chat.Now = () => start.AddSeconds(at);
            Assert.True(sent == chat.IsPossibleInputChat(text), $"'{text}' at {at} s");
        }
    }

    [Fact]
    public void A_room_line_reads_as_a_channel_line_the_own_layout_only_for_the_own()
    {
        var own = UserDataManager.instance.user.user_Users.UserID;
        var mine = new User_Chat { msgTp = ChatMessageType.Room, UserID = own };
        var theirs = new User_Chat { msgTp = ChatMessageType.Room, UserID = own + 1 };
        // The previous kind is System, which is neither expected answer, so a classifier that
        // merely carried the previous kind over would fail both checks.
        const UIItem_ChatMessageElement.ChatKind before = UIItem_ChatMessageElement.ChatKind.System;
        Assert.Equal(UIItem_ChatMessageElement.ChatKind.Own, UIItem_ChatMessageElement.Classify(mine, before));
        Assert.Equal(UIItem_ChatMessageElement.ChatKind.Other, UIItem_ChatMessageElement.Classify(theirs, before));
        var ticker = rig.Lobby.LobbyChatNoticeMsgElement;
        ticker.Set_Config(theirs);
        Assert.Equal(ChatNoticeKind.NomalMsg, ticker.NowChatNoticeMsgKnd);
    }
}
