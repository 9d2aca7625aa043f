/*
 * Builds the clan popups and the two kinds of item their lists hold, and wires them to the
 * components that run them. Register ties each popup or item id to a builder method. A builder
 * makes the entity tree, stores the labels, pictures and lists in the component's fields and
 * passes the component's response methods to the buttons. Most texts start empty or at zero, and
 * the choice between overlapping parts is left to the component, so the fields and the order of
 * the lists are the contract to keep.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Social.Clans;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Social.SocialArt;

namespace Tallowick.Content.Social;

/// <summary>The clan popups: clan information, marks, buffs, member places, join requests and their answers.</summary>
public static class ClanPopups
{
    /// <summary>
    /// Hands over the builders themselves without calling them. ClanInfo also instantiates the
    /// template of POPUPCONFIRMCHANGENAME, which is not registered here, so that one must be
    /// available by the time the clan information popup is built.
    /// </summary>
    public static void Register()
    {
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANINFO, ClanInfo);
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANMARKLIST, MarkList);
        NoticeTemplates.Popup(UIPOPUP.POPUPBUYCLANBUFF, BuyBuff);
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANEXPANDPEOPLE, ExpandPeople);
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANREQUESTSTATUS, RequestStatus);
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANJOINCANCLE, JoinCancle);
        NoticeTemplates.Popup(UIPOPUP.POPUPCLANJOINDISAPPROVE, JoinDisapprove);
        // The mark and request popups only offer an empty container; their cells and rows are
        // registered separately here, under their own item ids.
        ClanRows.Item(UIITEM.ITEM_CLANMARKELEMENT, MarkCell);
        ClanRows.Item(UIITEM.ITEM_CLANREQUESTELEMENT, RequestRow);
    }

    /// <summary>
    /// Takes a text id, not words; T looks the words up when the popup is built.
    /// </summary>
    static Button Answer(ButtonKind kind, int text, Action onClick) => Buttons.Text(kind, T(text), onClick);

    /// <summary>
    /// Accepts any component, not just buttons, so a gem picture and a price label can stand in the
    /// same row as the answers.
    /// </summary>
    static RowLayout Answers(params Component[] buttons)
    {
        // A spring at each end shares out the spare width, which keeps the contents centred
        // however many there are.
        var row = Layouts.Row(Space.Of(2), [Layouts.Spring(), .. buttons, Layouts.Spring()]);
        return row.Height(56);
    }

    /// <summary>
    /// Works in two steps: the callback fills the popup's own fields, and what needs the finished
    /// dialog, the title label and the nested confirm popup, is added after For returns.
    /// </summary>
    public static Entity ClanInfo()
    {
        var root = Dialog.For<UI_Popup_ClanInfo>(
            DialogSize.Large,
            "",
            popup =>
            {
                // The only element handed to the dialog. It takes the spare room in both
                // directions, and the areas inside it are laid out by fixed offsets.
                var body = Compose.Node("Body").AddComponent<LayoutElement>().Flexible(1, 1);
                var left = Area("Clan", body, 0, 0, 600, 0);
                popup.Image_ClanMark = Pic("clanmark_1", 120).Place(left, Anchor.Top, 120, 120, 0, 0);
                var markButton = Buttons.Icon("edit", popup.ResponseBtn_ChangeClanMark, ButtonKind.Secondary, 40);
                markButton.Place(left, Anchor.Top, 40, 40, 70, -84);
                // Starts the list of edit buttons; each Field call below appends one more. The
                // order is therefore mark, name, tag, introduction, and reordering those calls
                // reorders the list.
                popup.Lst_EditClanOJ.Add(markButton.Entity);
                // The rows are 34 apart and 30 high, from −136 down to −238, so 4 is left between
                // them. A new row would go at −272.
                Stat(left, ClanTexts.Master, -136, out popup.Text_ClanMasterName);
                Stat(left, ClanTexts.Ranking, -170, out popup.Text_ClanRanking);
                Stat(left, ClanTexts.MembersCount, -204, out popup.Text_ClanMemberNum);
                Stat(left, ClanTexts.Capacity, -238, out popup.Text_ClanMedalCount);
                // Switches off the whole capacity row, caption included, because the label's
                // parent is the row made by Stat. The label stays assigned, so code that writes to
                // it still finds it. Wrapping the label in another node inside Stat would leave
                // the caption visible.
                popup.Text_ClanMedalCount.Transform.Parent!.Entity.SetActive(false);
                var right = Area("Settings", body, 340, 0, 0, 0);
                // The argument after the hint is the row, which sets the height, and the next is
                // the text limit: 16 for the name, 5 for the tag and 80 for the introduction.
                popup.Input_ClanName = Field(
                    right,
                    popup,
                    ClanTexts.Name,
                    ClanTexts.NameHint,
                    0,
                    16,
                    popup.ResponseInput_End_ChangeName,
                    popup.ResponseInput_OnFocus_ChangeName
                );
                popup.Input_ClanTag = Field(
                    right,
                    popup,
                    ClanTexts.ClanTag,
                    ClanTexts.TagHint,
                    1,
                    5,
                    popup.ResponseInput_End_ChangeTag,
                    popup.ResponseInput_OnFocus_ChangeTag
                );
                popup.Input_ClanIntroduce = Field(
                    right,
                    popup,
                    ClanTexts.Introduction,
                    ClanTexts.IntroHint,
                    2,
                    80,
                    popup.ResponseInput_End_ChangeIntro,
                    popup.ResponseInput_OnFocus_ChangeIntro
                );
                // Rows 3 and 4 carry on below the three fields, as Setting uses the same step of
                // 64: 3 gives −192 and 4 gives −256.
                popup.Text_RegistType = Setting(
                    right,
                    ClanTexts.JoinRule,
                    3,
                    popup.ResponseBtn_ChangeRegistType,
                    popup.Lst_RegistTypeBg
                );
                popup.Text_OpenType = Setting(
                    right,
                    ClanTexts.Visibility,
                    4,
                    popup.ResponseBtn_ChangeOpenType,
                    popup.Lst_OpenTypeBg
                );
                // Create, join and promote all sit at the same spot at the bottom of this area.
                // They are meant as alternatives, and nothing here hides any of them; the
                // component gets them through Lst_BtnOJ.
                var buttons = Area("Actions", body);
                var create = Buttons
                    .Primary(T(ClanTexts.Create), popup.ResponseBtn_CreateClan)
                    .Place(buttons, Anchor.Bottom, 240, 60, 0, 0);
                popup.Text_CreatePrice = Price(create);
                var join = Buttons
                    .Confirm(T(ClanTexts.Join), popup.ResponseBtn_JoinClan)
                    .Place(buttons, Anchor.Bottom, 240, 60, 0, 0);
                // A plain holder round the two promote buttons, so the pair can be switched as one
                // entry of Lst_BtnOJ while Lst_PromoteClanBtnTypeOJ chooses between them.
                var promote = Compose
                    .Node("Promote", buttons.Transform)
                    .AddComponent<LayoutElement>()
                    .Place(buttons, Anchor.Bottom, 260, 60, 0, 0);
                // The paid and the free button fill the same holder and call the same response
                // method; they differ in look and words, and only the paid one carries a price.
                var paid = Buttons.Primary(T(ClanTexts.Promote), popup.ResponseBtn_PromoteClan).In(promote).Fill();
                popup.Text_PromotePrice = Price(paid);
                var free = Buttons.Confirm(T(ClanTexts.PromoteFree), popup.ResponseBtn_PromoteClan).In(promote).Fill();
                // Positions carry meaning: paid is 0 and free is 1.
                popup.Lst_PromoteClanBtnTypeOJ = [paid.Entity, free.Entity];
                // Likewise create is 0, join 1 and promote 2. A new button belongs at the end, or
                // the positions the component may count on will shift.
                popup.Lst_BtnOJ = [create.Entity, join.Entity, promote.Entity];
                return [body];
            }
        );
        var info = root.GetComponent<UI_Popup_ClanInfo>()!;
        // Takes the first label found in the tree, which has to be the dialog's title. The title
        // was given as an empty text, leaving the component to set it. A label placed ahead of the
        // title would be picked up instead.
        info.Text_PopupName = root.GetComponentInChildren<Label>()!;
        // The rename question is a full popup of its own, made from its registered template and
        // kept as a child of this one. The null-forgiving marks do no checking: with no such
        // template, the next statement throws.
        var confirm = World.Current.Instantiate(
            ObjectPoolManager.TemplatePathOf(nameof(UIPOPUP.POPUPCONFIRMCHANGENAME))
        )!;
        confirm.Transform.SetParent(root.Transform, false);
        info.PopupConfirmName = confirm.GetComponent<UI_Popup_ConfirmChangeName>()!;
        return root;
    }

    /// <summary>
    /// Caption and value split the row's width of 320 into 140 on the left and 180 on the right, so
    /// they cannot overlap. The value label goes back through the out parameter, straight into the
    /// popup's field.
    /// </summary>
    static void Stat(Entity parent, int name, float y, out Label value)
    {
        var row = Compose
            .Node("Stat", parent.Transform)
            .AddComponent<LayoutElement>()
            .Place(parent, Anchor.Top, 320, 30, 0, y);
        Line(T(name), TypeSize.Small, Palette.Muted).Place(row, Anchor.Left, 140, 30);
        value = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleRight).Place(row, Anchor.Right, 180, 30);
    }

    /// <summary>
    /// The popup is passed just for its list of edit buttons; the response methods come in as end
    /// and focus.
    /// </summary>
    static InputField Field(
        Entity parent,
        UI_Popup_ClanInfo popup,
        int name,
        int hint,
        int row,
        int limit,
        Action<string> end,
        Action focus
    )
    {
        // Rows run downward from the top, so row 2 lies at −128. With controls 48 high, a step of
        // 64 leaves 16 between them.
        var y = -row * 64f;
        Line(T(name), TypeSize.Small, Palette.Muted).Place(parent, Anchor.TopLeft, 150, 48, 0, y);
        // The first callback is deliberately empty: keystrokes are not reported, and the text
        // reaches the popup once, when editing ends.
        var input = Fields.Input(T(hint), _ => { }, limit: limit);
        input.OnEndEdit.AddListener(text => end(text));
        input.Place(parent, Anchor.TopLeft, 390, 48, 150, y);
        // The button does not touch the input itself; it calls the popup's focus method. Being 44
        // high beside an input of 48, it is lowered by 2 to sit level with it.
        var edit = Buttons
            .Icon("edit", focus, ButtonKind.Secondary, 44)
            .Place(parent, Anchor.TopRight, 44, 44, 0, y - 2);
        popup.Lst_EditClanOJ.Add(edit.Entity);
        return input;
    }

    /// <summary>
    /// One click area whose two backs and text show the current choice. The caller's list receives
    /// both backs, and the returned label starts empty for the popup to fill.
    /// </summary>
    static Label Setting(Entity parent, int name, int row, Action change, List<Entity> backs)
    {
        var y = -row * 64f;
        Line(T(name), TypeSize.Small, Palette.Muted).Place(parent, Anchor.TopLeft, 150, 48, 0, y);
        var button = Buttons.Quiet("", change).Place(parent, Anchor.TopLeft, 440, 48, 150, y);
        var first = Compose.Layer(button.Transform, "First", SpriteNames.ListRowSelected, Color.White);
        var second = Compose.Layer(
            button.Transform,
            "Second",
            SpriteNames.ListRowSelected,
            Palette.Lighter(Palette.Action, 0.2f)
        );
        // The backs cover the button, so they are kept out of hit testing; otherwise they could
        // catch the clicks meant for it.
        first.RaycastTarget = second.RaycastTarget = false;
        // The order is fixed: the plain white tint is 0 and the lighter action tint is 1.
        backs.Add(first.Entity);
        backs.Add(second.Entity);
        // Created after the two backs, so it comes later among the button's children.
        var text = Line("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        text.In(button).Fill(12, 0, 12, 0);
        return text;
    }

    /// <summary>
    /// Lays the price inside the button's right end. The gem takes 8 to 30 from the edge, and the
    /// label starts at 34, leaving 4 between them.
    /// </summary>
    static Label Price(Button button)
    {
        var price = Line("0", TypeSize.Small, Palette.Text, Alignment.MiddleRight)
            .Outlined(2)
            .Place(button, Anchor.Right, 60, 24, -34, 0);
        Pic("gem", 22).Place(button, Anchor.Right, 22, 22, -8, 0);
        return price;
    }

    const float MarkCellSize = 64;
    /// <summary>
    /// Eight less than the cell, which leaves a margin of 4 on each side of the mark.
    /// </summary>
    const float MarkSize = 56;
    /// <summary>
    /// Used for both the grid's column limit and the row count in MarkList; the two must agree or
    /// the field's height will not match the rows.
    /// </summary>
    const int MarkColumns = 12;

    public static Entity MarkList()
    {
        var root = Dialog.For<UI_Popup_ClanMarkList>(
            DialogSize.Large,
            T(ClanTexts.ChooseMark),
            popup =>
            {
                // Every mark fits the window at once: twelve to a row of cells small enough for four rows.
                var grid = Layouts.Grid(MarkCellSize, MarkCellSize, Space.Step);
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = MarkColumns;
                // The group sits on the grid's entity, beside the cells' container. MarkCell does
                // not join a cell to it, so that is left to whoever fills the list.
                popup.toggleGroup = grid.Entity.AddComponent<ToggleGroup>();
                popup.LstContent = grid.Transform;
                // Division rounded up, so a part-filled last row still counts: 48 marks give 59 /
                // 12 = 4 rows, and 49 give 60 / 12 = 5.
                var rows = (UI_Popup_ClanMarkList.MarkCount + MarkColumns - 1) / MarkColumns;
                // Each row brings its cell and one step, and the last step completes the padding.
                // Four rows make 4 × 64 plus five steps: three gaps, a top and a bottom.
                var field = Panels
                    .Inset(grid.Padded(Space.Step))
                    .Height(rows * (MarkCellSize + Space.Step) + Space.Step);
                grid.Fill();
                popup.Text_Price = Line("0", TypeSize.Body, Palette.Text, Alignment.MiddleRight).Width(80);
                return
                [
                    field,
                    Answers(
                        Pic("gem", 28),
                        popup.Text_Price,
                        Answer(ButtonKind.Quiet, ClanTexts.Decline, popup.ResponseButtonClose),
                        Answer(ButtonKind.Primary, ClanTexts.Change, popup.ResponseButtonYes)
                    ),
                ];
            }
        );
        return root;
    }

    /// <summary>
    /// One selectable mark, the same size as the grid's cells. Its picture starts as clanmark_1
    /// until the component sets another.
    /// </summary>
    static Entity MarkCell()
    {
        var root = Compose.Node(nameof(UIItem_ClanMarkElement));
        root.AddComponent<LayoutElement>().Sized(MarkCellSize, MarkCellSize);
        var cell = root.AddComponent<UIItem_ClanMarkElement>();
        // An invisible picture over the whole cell, there to receive the clicks. Removing it
        // because it shows nothing would take away the cell's own hit surface.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var lit = Compose.Layer(root.Transform, "Chosen", "select_frame", Color.White, -4);
        cell.Image_ClanMark = Pic("clanmark_1", MarkSize)
            .Place(root.GetComponent<LayoutElement>()!, Anchor.Center, MarkSize, MarkSize);
        var toggle = root.AddComponent<Toggle>();
        // With no target graphic the toggle has nothing to tint; the chosen state is shown by the
        // frame given as OnFace.
        toggle.TargetGraphic = null;
        toggle.OnFace = lit.Entity;
        toggle.ClickSound = Sounds.SoundNames.UiClick;
        toggle.OnValueChanged.AddListener(cell.ResponstToggle_Mark);
        cell.Toggle_ClanMark = toggle;
        // The frame begins hidden, matching a cell that has not been chosen.
        lit.Entity.SetActive(false);
        return root;
    }

    static Entity BuyBuff()
    {
        // Runs before the dialog is built, ahead of the first picture made for it.
        RewardSprites.Ensure();
        return Dialog.For<UI_Popup_BuyClanBuff>(
            DialogSize.Small,
            T(ClanTexts.BuyBuffTitle),
            popup =>
            {
                // The icon begins as gold and the labels begin empty; the component holds all of
                // them and sets them for the buff on offer. Their widths are fixed, so the centred
                // row does not shift as the texts change.
                popup.Image_BuffTypeIcon = Pic("gold", 64);
                popup.Text_BuffValue = Line("", TypeSize.Display, Palette.Confirm).Outlined().Width(160);
                popup.Text_BuffDurationTime = Line("", TypeSize.Body, Palette.Muted).Width(140);
                popup.Text_BuffPrice = Line("", TypeSize.Body).Width(80);
                return
                [
                    Layouts
                        .Row(
                            Space.Of(2),
                            Layouts.Spring(),
                            popup.Image_BuffTypeIcon,
                            popup.Text_BuffValue,
                            popup.Text_BuffDurationTime,
                            Layouts.Spring()
                        )
                        .Height(80),
                    Answers(
                        Pic("gem", 28),
                        popup.Text_BuffPrice,
                        Answer(ButtonKind.Quiet, ClanTexts.Decline, popup.ResponseButtonClose),
                        Answer(ButtonKind.Primary, ClanTexts.Buy, popup.ResponseButtonYes)
                    ),
                ];
            }
        );
    }

    static Entity ExpandPeople() =>
        Dialog.For<UI_Popup_ClanExpandPeople>(
            DialogSize.Small,
            T(ClanTexts.ExpandTitle),
            popup =>
            {
                // The present number is muted and the next one takes the action colour, with a
                // plus between them. Equal widths of 90 keep the row balanced whatever the digits.
                popup.Text_NowNum = Line("", TypeSize.Display, Palette.Muted, Alignment.MiddleCenter)
                    .Outlined()
                    .Width(90);
                popup.Text_NextNum = Line("", TypeSize.Display, Palette.Action, Alignment.MiddleCenter)
                    .Outlined()
                    .Width(90);
                popup.Text_Price = Line("", TypeSize.Body).Width(80);
                return
                [
                    Layouts
                        .Row(
                            Space.Of(2),
                            Layouts.Spring(),
                            Pic("friends", 56),
                            popup.Text_NowNum,
                            Pic("plus", 28),
                            popup.Text_NextNum,
                            Layouts.Spring()
                        )
                        .Height(80),
                    Answers(
                        Pic("gem", 28),
                        popup.Text_Price,
                        Answer(ButtonKind.Quiet, ClanTexts.Decline, popup.ResponseButtonClose),
                        Answer(ButtonKind.Primary, ClanTexts.AddMember, popup.ResponseButtonYes)
                    ),
                ];
            }
        );

    static Entity RequestStatus() =>
        Dialog.For<UI_Popup_ClanRequestStatus>(
            DialogSize.Large,
            T(ClanTexts.Requests),
            popup =>
            {
                // Yields the field to show, the container the request rows go into, and the notice
                // for an empty list.
                var (field, content) = ScrollColumn(T(ClanTexts.NoRequests), out var empty);
                popup.ContentTr = content;
                popup.NoRequestLstOJ = empty.Entity;
                // The notice starts hidden, so the component must switch it on through
                // NoRequestLstOJ when there are no requests.
                empty.Entity.SetActive(false);
                return [field.Flexible(1, 1)];
            }
        );

    /// <summary>
    /// One row with two faces laid over each other: a clan the player has asked to join, with
    /// details and withdraw, and a player asking to join, with decline and accept. The component
    /// chooses through Lst_ElementOJ.
    /// </summary>
    static Entity RequestRow()
    {
        var root = Compose.Node(nameof(UIItem_ClanRequestElement)).AddComponent<LayoutElement>();
        root.Height(88);
        var row = root.Entity.AddComponent<UIItem_ClanRequestElement>();
        // Added before the faces, so both share the same backing and it stays when they are
        // switched.
        RowBacks(root);
        var clan = Area("Clan", root);
        row.image_ClanMark = Pic("clanmark_1", 64).Place(clan, Anchor.Left, 64, 64, 12, 0);
        row.text_ClanName = Line("", TypeSize.Heading).Outlined(2).Place(clan, Anchor.Left, 320, 36, 92, 10);
        row.text_ClanTag = Line("", TypeSize.Body, Palette.Action).Place(clan, Anchor.Left, 200, 28, 92, -20);
        Buttons.Secondary(T(ClanTexts.Details), row.ResponseBtn_ClanInfo).Place(clan, Anchor.Right, 120, 52, -150, 0);
        // Takes 12 to 142 from the right edge; the details button starts at 150, so 8 lies between
        // them. A wider button here needs that offset moved.
        Buttons
            .Danger(T(ClanTexts.Withdraw), row.ResponseBtn_CancleJoinClan)
            .Place(clan, Anchor.Right, 130, 52, -12, 0);
        var user = Area("Player", root);
        row.Image_TierBg = Pic("Tier_1", 64).Place(user, Anchor.Left, 64, 64, 12, 0);
        row.Image_ProfileIcon = Pic("playeravatar_0", 56).Place(user, Anchor.Left, 56, 56, 84, 0);
        row.Text_UserName = Line("", TypeSize.Body).Place(user, Anchor.Left, 260, 30, 152, 10);
        // The online text and the last login text share one spot, offset 152 and −18. The
        // component gets an entity for each, LogingOJ and LastLoginOJ, and has to show just one.
        var online = Line(T(ClanTexts.Online), TypeSize.Small, Palette.Confirm)
            .Place(user, Anchor.Left, 200, 24, 152, -18);
        row.LogingOJ = online.Entity;
        var seen = Compose
            .Node("Asked", user.Transform)
            .AddComponent<LayoutElement>()
            .Place(user, Anchor.Left, 240, 24, 152, -18);
        row.text_lastLogin = Line("", TypeSize.Small, Palette.Muted).In(seen).Fill();
        row.LastLoginOJ = seen.Entity;
        // Counted from the right edge, accept takes 12 to 132, decline 150 to 270 and this button
        // 290 to 334; widening one means shifting those further in.
        Buttons
            .Icon("info", row.ResponseButton_UserInfo, ButtonKind.Quiet, 44)
            .Place(user, Anchor.Right, 44, 44, -290, 0);
        Buttons
            .Danger(T(ClanTexts.Decline), row.ResponseBtn_UserRequestReject)
            .Place(user, Anchor.Right, 120, 52, -150, 0);
        Buttons
            .Confirm(T(ClanTexts.Accept), row.ResponseBtn_UserRequestAccept)
            .Place(user, Anchor.Right, 120, 52, -12, 0);
        // The clan face is 0 and the player face is 1.
        row.Lst_ElementOJ = [clan, user];
        // The row starts on its clan face, so a list of players asking to join has to swap the
        // two.
        user.SetActive(false);
        return root.Entity;
    }

    /// <summary>
    /// Asks before a request is withdrawn: going back only calls the close method, and the danger
    /// button calls the yes method. No fields are filled, as the words are fixed.
    /// </summary>
    static Entity JoinCancle() =>
        Dialog.For<UI_Popup_ClanJoinCancle>(
            DialogSize.Small,
            T(ClanTexts.Withdraw),
            popup =>
                [
                    PopupWords.Message(T(ClanTexts.WithdrawQuestion)),
                    Answers(
                        Answer(ButtonKind.Quiet, ClanTexts.Back, popup.ResponseButtonClose),
                        Answer(ButtonKind.Danger, ClanTexts.Withdraw, popup.ResponseButtonYes)
                    ),
                ]
        );

    /// <summary>
    /// The message is assigned to the popup's field while the content list is being made, and is
    /// created without words, so the component has to write it before it says anything.
    /// </summary>
    static Entity JoinDisapprove() =>
        Dialog.For<UI_Popup_ClanJoinDisapprove>(
            DialogSize.Small,
            T(ClanTexts.Requests),
            popup =>
                [
                    popup.Text_name = PopupWords.Message(),
                    Answers(
                        Answer(ButtonKind.Quiet, ClanTexts.Back, popup.ResponseButtonClose),
                        Answer(ButtonKind.Primary, ClanTexts.DropRequest, popup.ResponseButtonYes)
                    ),
                ]
        );
}
