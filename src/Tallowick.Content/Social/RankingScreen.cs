/*
 * Builds the ranking screen and the templates for its three kinds of row. Build makes two views in
 * one body, the rankings and the rewards, and hides the second. RankView fills the screen's lists
 * tab by tab, in the order league, whole server, clans, so an index means the same tab in the
 * lists that hold one entry per tab. RewardView only prepares two empty columns and hands over
 * their content nodes, which take the rows made from TierRow and BandRow.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Ranking;
using Tallowick.Content.Frame;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using static Tallowick.Content.Social.SocialArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Social;

/// <summary>The ranking screen: the league, whole-server and clan tabs beside the player's own place, and the reward view.</summary>
public static class RankingScreen
{
    public const int League = 7172;
    public const int Whole = 7174;
    public const int Clans = 7175;
    public const int MyRank = 7176;
    public const int Rewards = 7177;
    public const int LeagueRewards = 7178;
    public const int RankRewards = 7179;
    public const int ClanMedalNote = 7180;
    public const int WeekLeft = 7181;
    public const int Empty = 7182;
    /// <summary>
    /// Shared by the side panel and the left inset of the tab area, so the two cannot drift apart.
    /// </summary>
    const float SideWidth = 340;

    public static void Register()
    {
        Screen.Register(UI.RANKING, () => Build().Entity);
        ClanRows.Item(UIITEM.ITEM_RANKELEMENT, () => Row(null));
        ClanRows.Item(UIITEM.ITEM_TIERREWARDELEMENT, TierRow);
        ClanRows.Item(UIITEM.ITEM_LEAGUERANKREWARDELEMENT, BandRow);
    }

    public static UI_Ranking Build()
    {
        Popups.RewardSprites.Ensure();
        return Screen
            .For<UI_Ranking>(
                UI.RANKING,
                FrameTexts.Rankings,
                "rankings",
                ScreenBody.Open,
                screen =>
                {
                    var body = Compose.Node("Views").AddComponent<LayoutElement>().Flexible(1, 1);
                    var ranks = Area("Ranks", body);
                    var rewards = Area("Rewards", body);
                    // The order matters to code that picks a view by index: 0 is the rankings, 1
                    // the rewards.
                    screen.Lst_RankViewOJ = [ranks, rewards];
                    RankView(screen, ranks);
                    RewardView(screen, rewards);
                    rewards.SetActive(false);
                    return [body];
                }
            )
            .GetComponent<UI_Ranking>()!;
    }

    static void RankView(UI_Ranking screen, Entity view)
    {
        var side = Panels.Panel().Place(view, Anchor.TopLeft, SideWidth, 0);
        // Place pins both anchors to the top left corner. Moving the lower one to the bottom left
        // stretches the panel over the view's full height, and a height of 0 in SizeDelta then
        // means no difference from the parent's height.
        side.Rect().AnchorMin = Anchor.BottomLeft;
        side.Rect().SizeDelta = new System.Numerics.Vector2(SideWidth, 0);
        Line(T(MyRank), TypeSize.Body, Palette.Muted, Alignment.MiddleCenter).Place(side, Anchor.Top, 300, 30, 0, -16);
        // Each pass adds one entry to each per-tab list, so the passes must run in tab order and
        // only once per screen; a second run would append entries and break the match between
        // index and tab.
        for (var tab = 0; tab < 3; tab++)
        {
            // The top inset of 52 clears the caption above, which ends at 16 + 30 = 46. It is the
            // same for the three tabs, as they share the caption.
            var own = Area("Own " + tab, side, 16, 16, 16, 52);
            screen.Lst_MyRankOJ.Add(own);
            screen.Lst_TextMyRank.Add(
                Line("-", TypeSize.Display, Palette.Action, Alignment.MiddleCenter)
                    .Outlined()
                    .Place(own, Anchor.Top, 300, 60, 0, 0)
            );
            // Starts 70 down, below the 60 high rank number, and is a node of its own so the
            // progress part can be hidden while the number stays.
            var progress = Area("Progress " + tab, own, 0, 0, 0, 70);
            screen.Lst_MyProcessOJ.Add(progress);
            if (tab == 0)
            {
                // The league the player is in, then the one their medals reach, with an arrow between.
                Pic("arrow_right", 40).Place(progress, Anchor.Top, 40, 40, 0, -28);
                for (var i = 0; i < 2; i++)
                {
                    // Index 0 is the left badge and 1 the right. At 96 wide and centred on -70 and
                    // 70 they cover -118 to -22 and 22 to 118, which leaves the middle for the 40
                    // wide arrow at -20 to 20.
                    var x = i == 0 ? -70 : 70;
                    screen.Lst_ImageLeageuBg.Add(Pic("LeagueType_1", 96).Place(progress, Anchor.Top, 96, 96, x, 0));
                    screen.Lst_TextLeagueLv.Add(
                        Line("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
                            .Place(progress, Anchor.Top, 100, 28, x, -100)
                    );
                }
            }
            else if (tab == 1)
            {
                screen.Image_TierBg = Pic("Tier_1", 110).Place(progress, Anchor.Top, 110, 110, 0, 0);
                screen.Text_TierName = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
                    .Place(progress, Anchor.Top, 280, 28, 0, -114);
            }
            else
            {
                screen.Image_ClanMark = Pic("clanmark_0", 100).Place(progress, Anchor.Top, 100, 100, 0, 0);
                screen.Text_ClanName = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter)
                    .Place(progress, Anchor.Top, 280, 28, 0, -104);
            }
            // Only the first tab's block stays visible, to agree with the tab selected at the
            // start; the lists below follow the same rule.
            if (tab > 0)
                own.SetActive(false);
        }
        Pic("rank_medal", 32).Place(side, Anchor.Bottom, 32, 32, -50, 118);
        screen.Text_MedalNum = Line("0", TypeSize.Heading).Outlined(2).Place(side, Anchor.Bottom, 100, 36, 30, 116);
        // Caption and time share a parent so that LeftTimeOJ hides both at once.
        var left = Compose
            .Node("Week left", side.Transform)
            .AddComponent<LayoutElement>()
            .Place(side, Anchor.Bottom, 300, 28, 0, 80);
        Line(T(WeekLeft), TypeSize.Small, Palette.Muted).Place(left, Anchor.Left, 170, 28);
        screen.Text_LeftTime = Line("", TypeSize.Small, Palette.Action, Alignment.MiddleRight)
            .Place(left, Anchor.Right, 130, 28);
        screen.LeftTimeOJ = left.Entity;
        // Takes the band from 70 to 120 above the bottom, across the 80 to 108 of the time line.
        // Both start active, so whoever switches tabs must show just one of them.
        screen.NoticeClanMedalOJ = Line(T(ClanMedalNote), TypeSize.Small, Palette.Muted, Alignment.MiddleCenter)
            .Place(side, Anchor.Bottom, 300, 50, 0, 70)
            .Entity;
        screen.WeeklyRewardInfoBtnOJ = Buttons
            .Secondary(T(Rewards), screen.ResponseBtn_RewardInfoView)
            .Place(side, Anchor.Bottom, 220, 52, 0, 16)
            .Entity;
        // Starts to the right of the side panel plus a gap; the tab strip takes the top 52 and the
        // lists keep the same distance from the top.
        var content = Area("Tabs", view, SideWidth + Space.Of(2));
        var tabs = Toggles.Tabs(screen.ResponstToggle_Rank, 0, T(League), T(Whole), T(Clans));
        tabs.In(content).Strip(true, 52);
        var lists = Area("Lists", content, 0, 0, 0, 52);
        for (var tab = 0; tab < 3; tab++)
        {
            // The height of 76 must equal the one Row sets. The bind callback is empty, so row
            // contents have to come through the stored scroll lists.
            var list = Lists.Scroll(76, Row, (_, _) => { }, T(Empty));
            list.In(lists).Fill();
            screen.Lst_LoopScrollRect.Add(list);
            screen.Lst_RankListOJ.Add(list.Entity);
            if (tab > 0)
                list.Entity.SetActive(false);
        }
    }

    static void RewardView(UI_Ranking screen, Entity view)
    {
        var tiers = Panels.Panel().Place(view, Anchor.TopLeft, 600, 0);
        tiers.Rect().AnchorMin = Anchor.BottomLeft;
        tiers.Rect().SizeDelta = new System.Numerics.Vector2(600, 0);
        Line(T(LeagueRewards), TypeSize.Heading).Outlined(2).Place(tiers, Anchor.Top, 560, 40, 0, -12);
        // The empty message is blank and its label is dropped, since these columns have no empty
        // state to switch.
        var (tierField, tierContent) = ScrollColumn("", out _);
        tierField.In(tiers).Fill(16, 16, 16, 60);
        screen.TierRewardContentTr = tierContent;
        var bands = Panels.Panel();
        // The left inset is the tier panel's width plus a gap, 600 + 16, so change it along with
        // that panel.
        bands.In(view).Fill(616, 0, 0, 0);
        Line(T(RankRewards), TypeSize.Heading).Outlined(2).Place(bands, Anchor.TopLeft, 400, 40, 16, -12);
        screen.Image_NowLeagueIconInInfoView = Pic("LeagueType_1", 48).Place(bands, Anchor.TopRight, 48, 48, -90, -8);
        screen.Text_LeagueLvInInfoView = Line("", TypeSize.Body).Place(bands, Anchor.TopRight, 80, 40, -8, -12);
        var (bandField, bandContent) = ScrollColumn("", out _);
        bandField.In(bands).Fill(16, 16, 16, 60);
        screen.LeagueRewardContentTr = bandContent;
    }

    /// <summary>
    /// One template serves players and clans alike, as the three lists use it. It holds the parts
    /// of both kinds, and UIItem_RankElement must hide those that don't apply.
    /// </summary>
    public static Entity Row(Transform? parent)
    {
        var root = Compose.Node(nameof(UIItem_RankElement), parent).AddComponent<LayoutElement>();
        root.Height(76);
        var row = root.Entity.AddComponent<UIItem_RankElement>();
        var (other, own) = RowBacks(root);
        // Index 0 is the ordinary back and 1 the lit one for the player's own row, which RowBacks
        // leaves hidden.
        row.Lst_BackBgOJ = [other, own];
        var hit = root.Entity.AddComponent<Image>();
        hit.Color = Engine.Graphics.Color.Clear;
        var button = root.Entity.AddComponent<Engine.Ui.Widgets.Button>();
        button.TargetGraphic = hit;
        // The hit area stays clear: a tint would turn it into a white box behind the hovered row.
        button.Visual = new FadeWhenDisabled();
        button.ClickSound = Sounds.SoundNames.UiClick;
        button.OnClick.AddListener(row.ResponseBtn_DetailInfo);
        row.Text_Rank = Line("", TypeSize.Heading, Palette.Action, Alignment.MiddleCenter)
            .Outlined(2)
            .Place(root, Anchor.Left, 64, 40, 8, 0);
        // A wrapper around the badge, so TierOJ can hide the whole tier spot while Image_TierBg
        // only changes its sprite.
        var tier = Compose
            .Node("Tier", root.Transform)
            .AddComponent<LayoutElement>()
            .Place(root, Anchor.Left, 60, 60, 80, 0);
        row.Image_TierBg = Pic("Tier_1", 60).In(tier).Fill();
        row.TierOJ = tier.Entity;
        row.Image_ProfileIcon = Pic("playeravatar_0", 54).Place(root, Anchor.Left, 54, 54, 148, 0);
        // Covers 90 to 148 from the left, over the tier badge at 80 to 140, so the two are
        // alternatives and should not show together.
        row.Image_ClanMark = Pic("clanmark_1", 58).Place(root, Anchor.Left, 58, 58, 90, 0);
        row.Text_ClanTag = Line("", TypeSize.Small, Palette.Action).Place(root, Anchor.Left, 80, 24, 214, 14);
        row.Text_Name = Line("", TypeSize.Body).Place(root, Anchor.Left, 300, 30, 214, -12);
        Pic("rank_medal", 30).Place(root, Anchor.Right, 30, 30, -110, 0);
        row.Text_MedalNum = Line("", TypeSize.Heading, Palette.Text, Alignment.MiddleRight)
            .Outlined(2)
            .Place(root, Anchor.Right, 96, 36, -12, 0);
        return root.Entity;
    }

    static Entity TierRow()
    {
        var root = Compose.Node(nameof(UIItem_TierRewardElement)).AddComponent<LayoutElement>();
        root.Height(72);
        var row = root.Entity.AddComponent<UIItem_TierRewardElement>();
        RowBacks(root);
        row.Image_TierBg = Pic("Tier_1", 60).Place(root, Anchor.Left, 60, 60, 8, 0);
        row.Text_TierName = Line("", TypeSize.Body).Place(root, Anchor.Left, 200, 30, 76, 12);
        row.Text_Medal = Line("", TypeSize.Small, Palette.Muted).Place(root, Anchor.Left, 200, 24, 76, -16);
        // Two pairs of icon and amount, measured from the right edge: the first icon takes 220 to
        // 248 and its text 136 to 216, the second icon 96 to 124 and its text 12 to 92. Each pair
        // thus keeps a gap of 4.
        row.Image_Reward1 = Pic("gold", 28).Place(root, Anchor.Right, 28, 28, -220, 0);
        row.Text_Reward1 = Line("", TypeSize.Body).Place(root, Anchor.Right, 80, 30, -136, 0);
        row.Image_Reward2 = Pic("gem", 28).Place(root, Anchor.Right, 28, 28, -96, 0);
        row.Text_Reward2 = Line("", TypeSize.Body).Place(root, Anchor.Right, 80, 30, -12, 0);
        return root.Entity;
    }

    static Entity BandRow()
    {
        var root = Compose.Node(nameof(UIItem_LeagueRankRewardElement)).AddComponent<LayoutElement>();
        root.Height(56);
        var row = root.Entity.AddComponent<UIItem_LeagueRankRewardElement>();
        RowBacks(root);
        row.Text_Rank = Line("", TypeSize.Body, Palette.Action).Place(root, Anchor.Left, 160, 30, 16, 0);
        row.Image_Reward = Pic("gem", 28).Place(root, Anchor.Right, 28, 28, -110, 0);
        row.Text_Reward = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleRight)
            .Place(root, Anchor.Right, 90, 30, -12, 0);
        return root.Entity;
    }
}
