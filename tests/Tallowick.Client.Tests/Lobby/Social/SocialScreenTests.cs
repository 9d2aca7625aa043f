/*
 * Checks the small rules behind the social screens: how an age is worded, when a promotion costs,
 * and how ranks, bands, rewards and prices come out. Those cases call static methods with plain
 * values and compare the result. Only the last test opens popups: it registers their screens on a
 * PopupBed, opens two pickers and presses yes on each with nothing chosen. A bed lives for one
 * test and is disposed at its end.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Social;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Client.Tests.Popups;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Social;
using Tallowick.Content.Social;

namespace Tallowick.Client.Tests.Lobby.Social;

/// <summary>The rules of the clan, ranking and profile screens that the journeys do not reach case by case.</summary>
public sealed class SocialScreenTests
{
    /// <summary>
    /// Units round down, so 3599 s is still 59 min, and 1439 minutes, one short of a day, is 23 h.
    /// </summary>
    [Theory]
    [InlineData(59, "59 s ago")]
    [InlineData(61, "1 min ago")]
    [InlineData(3599, "59 min ago")]
    [InlineData(3600, "1 h ago")]
    [InlineData(1439 * 60, "23 h ago")]
    [InlineData(1440 * 60, "1 d ago")]
    public void Last_seen_takes_the_largest_whole_unit(int seconds, string shown)
    {
        using var bed = new PopupBed();
        Assert.Equal(shown, SocialView.LastSeen(TimeSpan.FromSeconds(seconds), keepNegative: false));
    }

    [Fact]
    public void A_time_ahead_of_the_clock_shows_no_negative_seconds_unless_asked()
    {
        using var bed = new PopupBed();
        Assert.Equal("0 s ago", SocialView.LastSeen(TimeSpan.FromSeconds(-5), keepNegative: false));
        Assert.Equal("-5 s ago", SocialView.LastSeen(TimeSpan.FromSeconds(-5), keepNegative: true));
    }

    /// <summary>The same day of another month is another day: a promotion then is free again.</summary>
    [Theory]
    [InlineData("0001-01-01", "2026-03-04", UI_Popup_ClanInfo.ClanPromoteKind.Free)]
    [InlineData("2026-03-04 01:00", "2026-03-04 23:00", UI_Popup_ClanInfo.ClanPromoteKind.Buy)]
    [InlineData("2026-02-04", "2026-03-04", UI_Popup_ClanInfo.ClanPromoteKind.Free)]
    [InlineData("2026-03-03", "2026-03-04", UI_Popup_ClanInfo.ClanPromoteKind.Free)]
    public void Promotion_is_paid_only_on_the_same_date(
        string last,
        string now,
        UI_Popup_ClanInfo.ClanPromoteKind kind
    ) =>
        Assert.Equal(
            kind,
            UI_Popup_ClanInfo.PromotionKind(
                DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture),
                DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)
            )
        );

    /// <summary>
    /// NumberPlayers writes Rank into the entries, which are given here in falling medal order. The
    /// player with 80 medals gets rank 4 because three players stand ahead, not 3 as the third
    /// distinct score.
    /// </summary>
    [Fact]
    public void Equal_medals_share_a_rank_and_the_next_rank_skips()
    {
        List<Rank_UserData> players =
        [
            new() { Medal = 100 },
            new() { Medal = 90 },
            new() { Medal = 90 },
            new() { Medal = 80 },
        ];
        UI_Ranking.NumberPlayers(players);
        Assert.Equal([1, 2, 2, 4], players.Select(p => p.Rank));
    }

    /// <summary>
    /// A band starts one after the previous band's last rank: 3 and 10 give 4~10. When that start
    /// is not below the band's own rank, as with 2 and 3 or 1 and 1, a single number is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1")]
    [InlineData(3, 2, "3")]
    [InlineData(10, 3, "4~10")]
    public void League_bands_read_as_one_rank_or_a_range(byte rank, byte previous, string text) =>
        Assert.Equal(text, UIItem_LeagueRankRewardElement.BandText(rank, previous));

    [Theory]
    [InlineData(25, 1.5f, "37.5")]
    [InlineData(100, 1.2f, "120")]
    [InlineData(100, 1.5f, "150")]
    public void Scaled_rewards_read_as_plain_numbers(ushort count, float multiplier, string text) =>
        Assert.Equal(text, UI_Ranking.Scaled(count, multiplier));

    /// <summary>
    /// The ratio is the part of the level already earned: (150 - 100) / (200 - 100) is 0.5. With a
    /// next value of 0 the same sum would give 100 / -400, so the result has to be held at 0.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 200, 0f)]
    [InlineData(150, 100, 200, 0.5f)]
    [InlineData(500, 400, 0, 0f)]
    public void The_experience_bar_never_goes_below_empty(long exp, long current, long next, float ratio) =>
        Assert.Equal(ratio, UI_Profile.ExperienceRatio(exp, current, next), 3);

    /// <summary>
    /// PriceOf takes the place being bought, hence now + 1. Places up to 11 cost 10, place 12 costs
    /// 20 and place 21 costs 110.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(20, 110)]
    public void A_member_place_costs_ten_then_ten_more_a_place(int now, int price) =>
        Assert.Equal(price, UI_Popup_ClanExpandPeople.PriceOf(now + 1));

    /// <summary>Confirming a picker with nothing chosen must not buy mark 0 or drop the uploaded picture.</summary>
    [Fact]
    public void Pickers_confirmed_without_a_choice_do_nothing()
    {
        using var bed = new PopupBed();
        ClanPopups.Register();
        ProfileScreen.Register();
        var answered = 0;
        var marks = bed.Open<UI_Popup_ClanMarkList>(
            UIPOPUP.POPUPCLANMARKLIST,
            new UIPopupData([ChangePurchaseType.Pay]) { callbackNextYes = () => answered++ }
        );
        marks.ResponseButtonYes();
        // The icon is set before the picker opens, because the delete button is expected to be
        // showing as soon as it is open.
        UserDataManager.instance.user.user_Users.IconIdx = 150;
        var icons = bed.Open<UI_Popup_ProfileIconList>(
            UIPOPUP.POPUPPROFILEICONLIST,
            new UIPopupData(null) { callbackNextYes = () => answered++ }
        );
        Assert.True(icons.DeleteBtnOJ.ActiveSelf);
        icons.ResponseButtonYes();
        // Both pickers share this counter, so 0 proves that neither passed an answer on. They must
        // still have closed, which the next two checks cover.
        Assert.Equal(0, answered);
        Assert.DoesNotContain(marks, bed.Frame.Lst_popup);
        Assert.DoesNotContain(icons, bed.Frame.Lst_popup);
    }
}
