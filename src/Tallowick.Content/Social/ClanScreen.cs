/*
 * Builds the clan screen's node tree and hands its parts to a UI_Clan component, which receives
 * the clicks and input. Build creates two panels that share one body: the clan list, visible at
 * first, and the clan panel, hidden at first. The clan panel has a side column from Header and
 * Buffs, and tabbed pages from Members, Board and Missions. Many parts are stored in lists by
 * position, so the order of the calls decides which index means which tab, page or scroll list.
 * The scroll lists take their rows from ClanRows.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Content.Frame;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Social.SocialArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Social;

/// <summary>
/// The clan screen: the clan list with search, founding and the own requests; or the clan with its header,
/// notice, buffs and the members, board and mission tabs.
/// </summary>
public static class ClanScreen
{
    const float SideWidth = 380;
    /// <summary>
    /// These four heights repeat the numbers in the ClanRows builders. The list is given one and
    /// the row is built with the other, so change both together.
    /// </summary>
    const float ListRowHeight = 96;
    const float MemberRowHeight = 84;
    const float BoardRowHeight = 112;
    const float MissionRowHeight = 132;

    public static void Register() => Screen.Register(UI.CLAN, () => Build().Entity);

    public static UI_Clan Build()
    {
        Popups.RewardSprites.Ensure();
        return Screen
            .For<UI_Clan>(
                UI.CLAN,
                FrameTexts.Clan,
                "clan",
                ScreenBody.Open,
                screen =>
                {
                    var body = Compose.Node("Panels").AddComponent<LayoutElement>().Flexible(1, 1);
                    var info = Area("Clan", body);
                    var list = Area("Clan list", body);
                    // Index 0 is the clan panel and index 1 the clan list. Both are fully built
                    // before the clan panel is hidden, so every field of the screen is set
                    // whichever one is shown.
                    screen.Lst_ClanUIOJ = [info, list];
                    ClanList(screen, list);
                    ClanPanel(screen, info);
                    info.SetActive(false);
                    return [body];
                }
            )
            .GetComponent<UI_Clan>()!;
    }

    static void ClanList(UI_Clan screen, Entity panel)
    {
        // The typed text is dropped here because the search handler takes no argument; the input
        // is kept in input_ClanSearching instead. The search icon runs the same handler.
        var search = Fields.Input(T(ClanTexts.Search), _ => screen.ResponseBtn_ClanSearch(), limit: 12).Flexible();
        screen.input_ClanSearching = search;
        var row = Layouts.Row(
            Space.Step,
            search,
            Buttons.Icon("search", screen.ResponseBtn_ClanSearch, ButtonKind.Secondary),
            Buttons.Secondary(T(ClanTexts.MyRequests), screen.ResponseBtn_ClanJoinRequestList),
            Buttons.Primary(T(ClanTexts.CreateClan), screen.ResponseButton_ClanCreate)
        );
        row.In(panel).Strip(true, 56);
        var list = Lists.Scroll(ListRowHeight, ClanRows.ListRow, (_, _) => { }, T(ClanTexts.NoClans));
        // The top inset of 72 clears the 56 high search row and leaves a gap of 16.
        list.In(panel).Fill(0, 0, 0, 72);
        screen.LoopScrollRect = list;
        // Needs the EmptyListNote component on the list that Lists.Scroll returns; without it this
        // line throws.
        screen.NoClanListOJ = list.GetComponent<EmptyListNote>()!.Message.Entity;
    }

    static void ClanPanel(UI_Clan screen, Entity panel)
    {
        var side = Panels.Panel().Place(panel, Anchor.TopLeft, SideWidth, 0);
        // Lowering only the minimum anchor stretches the column along the panel's left edge. With
        // stretched anchors the size delta is added to the anchored span, so a height of 0 means
        // as tall as the panel, while the width stays 380.
        side.Rect().AnchorMin = Anchor.BottomLeft;
        side.Rect().SizeDelta = new Vector2(SideWidth, 0);
        Header(screen, side);
        Buffs(screen, side);
        var content = Area("Tabs", panel, SideWidth + Space.Of(2));
        var tabs = Toggles.Tabs(
            screen.ResponseButton_Tap,
            0,
            T(ClanTexts.Members),
            T(ClanTexts.Board),
            T(ClanTexts.Missions)
        );
        tabs.In(content).Strip(true, 52);
        // Marks and toggles are added in tab order: members 0, board 1, missions 2. The page calls
        // below must keep this order, since each appends its page and its scroll list to shared
        // lists.
        foreach (var tab in tabs.Toggles)
        {
            screen.Lst_ClanMarkNotice.Add(Mark(tab));
            screen.Lst_ClanTabs.Add(tab);
        }
        var pages = Panels.Panel();
        pages.In(content).Fill(0, 0, 0, 52);
        Members(screen, Area("Members", pages, 16, 16, 16, 16));
        Board(screen, Area("Board", pages, 16, 16, 16, 16));
        Missions(screen, Area("Missions", pages, 16, 16, 16, 16));
    }

    /// <summary>
    /// Fills the side column by fixed offsets from its top, with two buttons at the bottom. The
    /// notice box ends 224 below the top and the first buff card starts at 240, so a taller notice
    /// would run into the cards.
    /// </summary>
    static void Header(UI_Clan screen, Image side)
    {
        screen.image_clanMark = Pic("clanmark_1", 96).Place(side, Anchor.TopLeft, 96, 96, 16, -16);
        screen.text_clanName = Line("", TypeSize.Heading).Outlined(2).Place(side, Anchor.TopLeft, 240, 36, 124, -16);
        screen.text_clanTag = Line("", TypeSize.Body, Palette.Action).Place(side, Anchor.TopLeft, 120, 26, 124, -54);
        Line(T(ClanTexts.Ranking), TypeSize.Small, Palette.Muted).Place(side, Anchor.TopLeft, 70, 22, 124, -84);
        screen.text_clanRanking = Line().Place(side, Anchor.TopLeft, 50, 22, 194, -84);
        Line(T(ClanTexts.MembersCount), TypeSize.Small, Palette.Muted).Place(side, Anchor.TopLeft, 80, 22, 244, -84);
        screen.text_numOfClan = Line().Place(side, Anchor.TopLeft, 60, 22, 244, -104);
        Buttons
            .Icon("plus", screen.ResponseBtn_IncreseMemberCnt, ButtonKind.Confirm, 32)
            .Place(side, Anchor.TopLeft, 32, 32, 310, -96);
        Line(T(ClanTexts.Notice), TypeSize.Small, Palette.Muted).Place(side, Anchor.TopLeft, 200, 22, 16, -124);
        var notice = Fields.Input("", _ => { }, limit: 120);
        // The notice is handled when editing ends; the callback passed to Fields.Input above does
        // nothing.
        notice.OnEndEdit.AddListener(screen.ResponseInput_End_ChangeNotice);
        notice.TextLabel!.Wrap = true;
        notice.TextLabel.Alignment = Alignment.UpperLeft;
        notice.TextLabel.FontSize = TypeSize.Small;
        notice.Place(side, Anchor.TopLeft, SideWidth - 80, 76, 16, -148);
        screen.Input_ClanNotice = notice;
        var edit = Buttons.Icon("edit", screen.ResponseButton_ChangeClanNotice, ButtonKind.Secondary, 44);
        // The notice spans x 16 to 316 and this button 320 to 364, which leaves the column's
        // margin of 16 on the right.
        edit.Place(side, Anchor.TopLeft, 44, 44, SideWidth - 60, -164);
        screen.EditClanNoticeBtnOJ = edit.Entity;
        var info = Buttons.Secondary(T(ClanTexts.Info), screen.ResponseBtn_OwnClanInfo);
        info.Place(side, Anchor.BottomLeft, 160, 48, 16, 16);
        var requests = Buttons.Secondary(T(ClanTexts.Requests), screen.ResponseBtn_RequestJoinUser);
        requests.Place(side, Anchor.BottomRight, 180, 48, -16, 16);
        screen.RequestJoinClanBtnOJ = requests.Entity;
        screen.RequestJoinClanMarkOJ = Mark(requests);
    }

    /// <summary>
    /// Makes one card per buff kind, with its backs, rate, time, price and buy button. The cards
    /// are placed by y and not by loop order: gold lies at -240 and experience 72 lower, which is
    /// the card height of 64 plus a gap of 8.
    /// </summary>
    static void Buffs(UI_Clan screen, Image side)
    {
        foreach (var kind in new[] { ClanBuffKind.CLANEXP, ClanBuffKind.CLANGOLD })
        {
            var y = kind == ClanBuffKind.CLANGOLD ? -240 : -312;
            var card = Compose
                .Node("Buff " + kind)
                .AddComponent<LayoutElement>()
                .Place(side, Anchor.TopLeft, SideWidth - 32, 64, 16, y);
            var on = Compose.Layer(card.Transform, "Active", SpriteNames.PanelRaised, Color.White);
            var off = Compose.Layer(card.Transform, "Ended", SpriteNames.PanelDark, Color.White);
            var list = kind == ClanBuffKind.CLANGOLD ? screen.Lst_GoldBuffBackOJ : screen.Lst_ExpBuffBackOJ;
            // In each buff's list the active back is index 0 and the ended back index 1. Both
            // cover the whole card, and neither is hidden here.
            list.Add(on.Entity);
            list.Add(off.Entity);
            Pic(kind == ClanBuffKind.CLANGOLD ? "gold" : "exp", 40).Place(card, Anchor.Left, 40, 40, 10, 0);
            Line(T(kind == ClanBuffKind.CLANGOLD ? ClanTexts.GoldBuff : ClanTexts.ExpBuff), TypeSize.Small)
                .Place(card, Anchor.TopLeft, 150, 24, 58, -6);
            var rate = Line("", TypeSize.Body, Palette.Confirm).Place(card, Anchor.BottomLeft, 70, 26, 58, 6);
            var time = Line("", TypeSize.Small, Palette.Muted).Place(card, Anchor.BottomLeft, 110, 26, 128, 6);
            // The loop variable is new in each pass, so each button keeps its own kind and sends
            // that kind's number.
            var buy = Buttons.Confirm(T(ClanTexts.Buy), () => screen.ResponseButton_Buff((int)kind));
            buy.Place(card, Anchor.Right, 92, 48, -8, 0);
            var price = Line("", TypeSize.Small, Palette.Text, Alignment.MiddleRight)
                .Place(card, Anchor.Right, 40, 24, -104, 12);
            Pic("gem", 18).Place(card, Anchor.Right, 18, 18, -146, 12);
            var at = (int)kind;
            // The three text lists are indexed by the enum's number, not by the order of adding,
            // so they are padded with nulls until the slot exists. For a number of 2 and empty
            // lists, three nulls are added and slot 2 is then replaced. Only the first list's
            // count is tested, so the three must always grow together. Slots of kinds without a
            // card stay null.
            while (screen.Lst_textClanBuffTm.Count <= at)
            {
                screen.Lst_textClanBuffTm.Add(null!);
                screen.Lst_textClanBuffPrice.Add(null!);
                screen.Lst_textClanBuffRateValue.Add(null!);
            }
            screen.Lst_textClanBuffTm[at] = time;
            screen.Lst_textClanBuffPrice[at] = price;
            screen.Lst_textClanBuffRateValue[at] = rate;
        }
    }

    static void Members(UI_Clan screen, Entity page)
    {
        screen.Lst_ClanContentOJ.Add(page);
        // Both sort buttons call the same handler and share one place, so exactly one should be
        // visible. The activity button, index 0, is shown first.
        var byTime = Buttons.Quiet(T(ClanTexts.ByActivity), screen.ResponseBtn_ManageSort);
        var byMedal = Buttons.Quiet(T(ClanTexts.ByMedals), screen.ResponseBtn_ManageSort);
        byTime.Place(page, Anchor.TopRight, 200, 44, 0, 0);
        byMedal.Place(page, Anchor.TopRight, 200, 44, 0, 0);
        byMedal.Entity.SetActive(false);
        screen.Lst_ClanMemberSortBtnOJ = [byTime.Entity, byMedal.Entity];
        var list = Lists.Scroll(MemberRowHeight, ClanRows.MemberRow, (_, _) => { }, T(ClanTexts.EmptyMembers));
        list.In(page).Fill(0, 0, 0, 56);
        screen.Lst_LoopScrollRect.Add(list);
    }

    /// <summary>
    /// Builds the second page: the posts above a strip with the message input and the send button.
    /// The list's bottom inset of 64 clears the 52 high strip.
    /// </summary>
    static void Board(UI_Clan screen, Entity page)
    {
        screen.Lst_ClanContentOJ.Add(page);
        var list = Lists.Scroll(BoardRowHeight, ClanRows.BoardRow, (_, _) => { }, T(ClanTexts.NoPosts));
        list.In(page).Fill(0, 64, 0, 0);
        screen.Lst_LoopScrollRect.Add(list);
        var input = Fields.Input(T(ClanTexts.WriteHint), screen.ReseponseInput_writeEnd, limit: 100);
        input.In(page).Strip(false, 52);
        // The strip spans the page, so -80 makes it 80 narrower, and the shift of -40 keeps its
        // left edge in place. On a page 800 wide the input covers 0 to 720 and the 68 wide button
        // 732 to 800. Both lines must follow Strip, which sets the rect they adjust.
        input.Rect().SizeDelta = new Vector2(-80, 52);
        input.Rect().AnchoredPosition = new Vector2(-40, 0);
        screen.input_Message = input;
        // The button reads the input's text at the moment of the click and passes it to the same
        // handler as the input itself.
        Buttons
            .Icon("chat", () => screen.ReseponseInput_writeEnd(input.Text), ButtonKind.Primary, 52)
            .Place(page, Anchor.BottomRight, 68, 52);
        // Board and missions start hidden, which matches the tabs' starting index of 0, the
        // members page.
        page.SetActive(false);
    }

    static void Missions(UI_Clan screen, Entity page)
    {
        screen.Lst_ClanContentOJ.Add(page);
        Line(T(ClanTexts.WeekEndsIn), TypeSize.Body, Palette.Muted).Place(page, Anchor.TopLeft, 220, 36, 0, 0);
        screen.Text_ClanMissionLeftTime = Line("", TypeSize.Body, Palette.Action)
            .Place(page, Anchor.TopLeft, 200, 36, 220, 0);
        var list = Lists.Scroll(MissionRowHeight, ClanRows.MissionRow, (_, _) => { }, T(ClanTexts.Missions));
        // The top inset of 48 keeps the list below the 36 high line with the time left.
        list.In(page).Fill(0, 0, 0, 48);
        screen.Lst_LoopScrollRect.Add(list);
        page.SetActive(false);
    }
}
