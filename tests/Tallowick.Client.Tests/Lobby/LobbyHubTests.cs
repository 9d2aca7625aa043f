/*
 * Covers the lobby's main screen and the bar above it: daily reset, season countdown, header,
 * badges, party invitations, start button, server choice and currency counters. The date and text
 * rules are called as static functions with fixed values. The others change the shared player data
 * or the current screen, then refresh or click, and read the widgets, since changed data shows up
 * once the screen is read again.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Frame.Hub;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Content.Lobby;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Tests.Lobby;

public sealed class LobbyHubTests : IDisposable
{
    readonly LobbyRig rig = new();

    static User Player => UserDataManager.instance.user;

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Builds a pending invitation; the tests vary its sender, and the last two arguments have no
    /// part in them.
    /// </summary>
    static User_PartyInfo Invite(uint id, string name) => new(id, name, PartyUserState.Iniviting, 0, 0);

    /// <summary>
    /// Calendar dates are compared, not elapsed time: 70 minutes across midnight are due, while
    /// almost 23 hours within one day are not. The whole date counts, so 15 January to 10 February
    /// is due although 10 is less than 15, and a clock that has gone back a day is not.
    /// </summary>
    [Theory]
    [InlineData("2026-01-31 23:00", "2026-02-01 00:10", true)]
    [InlineData("2026-12-31 08:00", "2027-01-01 08:00", true)]
    [InlineData("2026-02-28 10:00", "2026-03-01 09:00", true)]
    [InlineData("2026-03-05 01:00", "2026-03-05 23:59", false)]
    [InlineData("2026-03-05 01:00", "2026-03-04 23:00", false)]
    [InlineData("2026-01-15 01:00", "2026-02-10 01:00", true)]
    public void The_daily_missions_reset_once_a_later_calendar_day_begins(string last, string now, bool due) =>
        Assert.Equal(
            due,
            UI_Lobby.IsDailyMissionResetDue(
                DateTime.Parse(last, CultureInfo.InvariantCulture),
                DateTime.Parse(now, CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// Under an hour the text switches to minutes and ends in a space. From an hour on it keeps
    /// both units, so 120 minutes read "0d 2h" with the zero days written out.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "50min ")]
    [InlineData(1, 3 * 60, "1d 3h")]
    [InlineData(0, 2 * 60, "0d 2h")]
    public void The_season_countdown_reads_in_days_and_hours_until_the_last_hour(int days, int minutes, string shown) =>
        Assert.Equal(shown, UI_Lobby.SeasonRemainText(TimeSpan.FromDays(days) + TimeSpan.FromMinutes(minutes)));

    [Fact]
    public void The_header_shows_name_level_and_experience_and_the_top_level_bar_stays_at_zero()
    {
        Assert.Equal("Ember", rig.Lobby.text_UserName.Text);
        Assert.Equal("Lv.7", rig.Lobby.text_UserLv.Text);
        Assert.Equal("64.29%", rig.Lobby.text_Exp.Text);
        // At the top level there is no next level to measure against, so the ratio is 0 however
        // much experience is passed in.
        Assert.Equal(0f, UI_Lobby.ExperienceRatio(8, 2500));
    }

    [Fact]
    public void Badges_follow_their_flags_and_new_cards_light_the_card_badge()
    {
        // The marks are looked up by the number of their enum value, so the list on the template
        // must keep the enum's order.
        var marks = rig.Lobby.Lst_Mark;
        Assert.False(marks[(int)MarkTitleType.GetMsnReward].ActiveSelf, "no mission reward is waiting");
        Assert.True(marks[(int)MarkTitleType.NewsCount].ActiveSelf);
        Assert.True(marks[(int)MarkTitleType.NewCard].ActiveSelf, "the one hero card was never looked at");
        Player.MarkChanges[MarkTitleType.NewsCount] = false;
        // Clearing the flag does not touch the badge by itself; the refresh carries it over.
        rig.Lobby.set_refresh();
        Assert.False(marks[(int)MarkTitleType.NewsCount].ActiveSelf);
    }

    [Fact]
    public void A_refresh_hides_a_showing_invitation_and_the_next_shows_the_newest_again()
    {
        Player.User_LstIniviteParties.Add(Invite(5, "Moss"));
        // New invitations are added at the end, so the newest is the last entry, and Fern is
        // expected instead of Moss.
        Player.User_LstIniviteParties.Add(Invite(6, "Fern"));
        var banner = rig.Lobby.Lst_publicLobbyObj[(int)UI_Lobby.EumLobbyObj.InviteMsg];
        rig.Lobby.set_refresh();
        Assert.True(banner.ActiveSelf);
        Assert.Equal(("Fern", 6u), (rig.Lobby.text_Sender.Text, rig.Lobby.inviterUserID));
        // The invitations are unchanged, so the banner goes because it was showing: a refresh
        // hides a visible banner and shows one if it was hidden.
        rig.Lobby.set_refresh();
        Assert.False(banner.ActiveSelf);
        rig.Lobby.set_refresh();
        Assert.True(banner.ActiveSelf);
    }

    [Fact]
    public void Closing_an_invitation_drops_every_entry_of_its_sender_and_an_unknown_sender_drops_them_all()
    {
        var invites = Player.User_LstIniviteParties;
        // Sender 5 is in the list twice, around sender 6. Closing must remove both entries and
        // then move on to 6, or the same invitation would come up again.
        invites.AddRange([Invite(5, "Moss"), Invite(6, "Fern"), Invite(5, "Moss")]);
        rig.Lobby.inviterUserID = 5;
        rig.Lobby.ResponseButton_CloseInviteMsg();
        Assert.Equal([6u], invites.ConvertAll(p => p.UserId));
        Assert.Equal(6u, rig.Lobby.inviterUserID);

        invites.Add(Invite(7, "Ash"));
        // No entry belongs to 99, so nothing can be matched; the list is emptied and the sender
        // set to 0, which stands for no invitation.
        rig.Lobby.inviterUserID = 99;
        rig.Lobby.ResponseButton_CloseInviteMsg();
        Assert.Empty(invites);
        Assert.Equal(0u, rig.Lobby.inviterUserID);
    }

    [Fact]
    public void The_start_button_quick_joins_star_grab_when_no_mode_was_saved()
    {
        // The button is found by its name on the template, directly under the lobby, so renaming
        // or nesting it breaks this test.
        var start = (RectTransform)rig.Lobby.Transform.Find("Button BATTLE")!;
        rig.Host.Click(start);
        Assert.Equal(BattleKind.STAR_GREP, Player.user_Games.battleGameKind);
        // The mode list is indexed by the entrance kind, a different enum from the battle kind
        // checked above, so both have to name the same mode.
        Assert.True(rig.Lobby.Lst_ModeOJ[(int)BattleEnteranceKind.Stargrep].ActiveSelf);
    }

    [Fact]
    public void The_globe_leaves_the_lobby_for_the_choice_of_server()
    {
        var globe = rig
            .Lobby.Entity.GetComponentsInChildren<Button>()
            .Find(b => b.Entity.Name == LobbyScreen.ServersButton)!;
        // A real click is sent through the host, so the button's place and its wiring are tested
        // along with the change of state.
        rig.Host.Click(globe.Rect());
        Assert.Equal(Login_State.LogSelectServer, Player.LogInState);
        Assert.Equal(UI.TITLE, UI_Manager.Getsingleton.m_UI);
    }

    [Fact]
    public void The_black_coin_shows_only_over_the_store_and_the_mail_and_showing_the_bar_rereads_counts()
    {
        var top = UI_Top.Getsingleton;
        var coin = top.Lst_GoodOJ[(int)UI_Top.TopGoodKind.Blackcoin];
        Assert.False(coin.ActiveSelf);
        // The bar decides on the coin by the current screen, which it reads on a refresh, so the
        // screen is set first.
        UI_Manager.Getsingleton.m_UI = UI.NEWS;
        top.set_refresh();
        Assert.True(coin.ActiveSelf);
        UI_Manager.Getsingleton.m_UI = UI.LOBBY;
        top.Active_TopUI(false);
        // The count changes while the bar is hidden and no refresh follows, so the new number and
        // the hidden coin must come from showing the bar again.
        Player.User_Goods[ITEMTYPE.GOLD].ItNum = 77;
        top.Active_TopUI(true);
        Assert.Equal("77", top.text_money.Text);
        Assert.False(coin.ActiveSelf);
    }
}
