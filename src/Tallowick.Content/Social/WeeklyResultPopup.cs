/*
 * Builds the popup for last week's league result and registers the builder under its popup id.
 * Build lays out fixed captions and pictures, and stores in the popup's fields each node whose
 * content depends on the result. The content is split into two pairs of areas, league with tier
 * and result with reward, and the second of each pair starts switched off.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Social.SocialArt;

namespace Tallowick.Content.Social;

/// <summary>Last week's league result: the rank, the league reached, then the rewards with the league before and now.</summary>
public static class WeeklyResultPopup
{
    public const int Title = 7200;
    public const int YourRank = 7201;
    public const int Next = 7202;
    public const int LastWeek = 7203;
    public const int Now = 7207;

    /// <summary>
    /// Hands over Build itself rather than its result, so nothing is laid out at registration.
    /// InterfaceSounds registers the clip for the same RewardPop name.
    /// </summary>
    public static void Register() =>
        NoticeTemplates.Popup(UIPOPUP.POPUPWEEKLYRESULT, Build, Sounds.SoundNames.RewardPop);

    public static Entity Build()
    {
        // Comes before the Pic calls below, so whatever it prepares is in place when they ask for
        // sprites by name.
        RewardSprites.Ensure();
        return Dialog.For<UI_Popup_WeeklyResult>(
            DialogSize.Large,
            T(Title),
            popup =>
            {
                // The body flexes into the height left over by the 56-high button row. League and
                // tier are made with the same placement inside it, so they overlap and should not
                // both be active.
                var body = Compose.Node("Body").AddComponent<LayoutElement>().Flexible(1, 1);
                var league = Area("League", body);
                Line(T(YourRank), TypeSize.Body, Palette.Muted, Alignment.MiddleCenter)
                    .Place(league, Anchor.Top, 400, 30, 0, 0);
                popup.Text_LeagueRank = Line("", TypeSize.Display, Palette.Action, Alignment.MiddleCenter)
                    .Outlined()
                    .Place(league, Anchor.Top, 300, 60, 0, -34);
                Pic("rank_medal", 30).Place(league, Anchor.Top, 30, 30, -50, -104);
                popup.Text_MedalNum = Line("", TypeSize.Heading)
                    .Outlined(2)
                    .Place(league, Anchor.Top, 100, 36, 30, -100);
                var tier = Area("Tier", body);
                popup.Image_ResultTierBg = Pic("Tier_1", 130).Place(tier, Anchor.Top, 130, 130, 0, 0);
                popup.Text_ResultTierName = Line("", TypeSize.Heading, Palette.Text, Alignment.MiddleCenter)
                    .Outlined(2)
                    .Place(tier, Anchor.Top, 400, 36, 0, -134);
                // League is at index 0 and tier at index 1; only index 0 is left active below.
                popup.Lst_ViewResultOJ = [league, tier];
                var result = Area("Result", body, 0, 0, 0, 150);
                var reward = Area("Reward", body, 0, 0, 0, 150);
                Line(T(Next), TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
                    .Place(result, Anchor.Bottom, 300, 24);
                // Each reward is an icon with its number 54 further right: 48 for the icon and a
                // gap of 6, as in 20 and 74, 190 and 244, 360 and 414.
                popup.Image_LeagueRwdType = Pic("gem", 48).Place(reward, Anchor.Left, 48, 48, 20, 0);
                popup.Text_LeagueRwdNum = Line("", TypeSize.Heading)
                    .Outlined(2)
                    .Place(reward, Anchor.Left, 100, 36, 74, 0);
                popup.Image_TierRwdType1 = Pic("gold", 48).Place(reward, Anchor.Left, 48, 48, 190, 0);
                popup.Text_TierRwdNum1 = Line("", TypeSize.Heading)
                    .Outlined(2)
                    .Place(reward, Anchor.Left, 100, 36, 244, 0);
                popup.Image_TierRwdType2 = Pic("gem", 48).Place(reward, Anchor.Left, 48, 48, 360, 0);
                popup.Text_TierRwdNum2 = Line("", TypeSize.Heading)
                    .Outlined(2)
                    .Place(reward, Anchor.Left, 100, 36, 414, 0);
                tier.SetActive(false);
                reward.SetActive(false);
                // The last reward number ends at 414 + 100 = 514, so an inset of 520 just clears
                // it.
                var progress = Area("Leagues", reward, 520, 0, 0, 0);
                Line(T(LastWeek), TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
                    .Place(progress, Anchor.TopLeft, 80, 22, 0, 0);
                Line(T(Now), TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
                    .Place(progress, Anchor.TopRight, 80, 22, 0, 0);
                // Index 0 is last week on the left and index 1 is now on the right; the medal
                // texts below keep the same order. The 12 inset centres a 56-wide picture under an
                // 80-wide caption.
                popup.Lst_ImageRwdTierBg =
                [
                    Pic("Tier_1", 56).Place(progress, Anchor.TopLeft, 56, 56, 12, -24),
                    Pic("Tier_1", 56).Place(progress, Anchor.TopRight, 56, 56, -12, -24),
                ];
                Pic("plus", 20).Place(progress, Anchor.Top, 20, 20, 0, -42);
                popup.Lst_TextRwdMedalNum =
                [
                    Line("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
                        .Place(progress, Anchor.TopLeft, 80, 22, 0, -82),
                    Line("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
                        .Place(progress, Anchor.TopRight, 80, 22, 0, -82),
                ];
                popup.Lst_ViewProcessOJ = [result, reward];
                var ok = Buttons.Primary(PopupWords.Of(PopupWords.Ok), popup.ResponseButtonYes);
                return [body, Layouts.Row(0, Layouts.Spring(), ok, Layouts.Spring()).Height(56)];
            }
        );
    }
}
