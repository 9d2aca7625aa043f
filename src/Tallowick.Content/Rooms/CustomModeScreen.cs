/*
 * Builds the custom room screen and hands its live parts to a UI_CustomMode component, which
 * handles the taps and later changes texts, icons and visibility. Register ties Build to the
 * screen's kind; Build lets Screen.For make the frame, then adds the mode and map board, the slot
 * columns, the start board and the three panels that open over them. Several lists on the
 * component are read by position, so the order in which parts are added is part of the contract.
 * Slots and seats are not created here, only the holders they go into.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Chat;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Rooms;

/// <summary>
/// The custom room: the mode and map board on the left, the two slot columns with the team names above them,
/// and on the right the room number, the observer seats and the one start button the room's state calls for.
/// </summary>
public static class CustomModeScreen
{
    const float SideWidth = 280;
    const float StartWidth = 240;
    /// <summary>
    /// Public together with the height, since the slot columns leave the size of a slot to whoever
    /// creates it.
    /// </summary>
    public const float SlotWidth = 318;
    public const float SlotHeight = 64;
    const float SlotGap = 8;
    const float TeamRow = 48;
    const float MapHeight = 150;

    /// <summary>
    /// The order decides the index of each icon in Lst_ModeIconOJ, so it has to follow the order by
    /// which the screen picks a mode.
    /// </summary>
    static readonly string[] ModeIcons = ["mode_star_grab", "mode_battle_royale", "mode_crown", "mode_big_boss"];

    public static void Register() => Screen.Register(UI.CUSTOMMODE, () => Build().Entity);

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_CustomMode Build() =>
        Screen
            .For<UI_CustomMode>(
                UI.CUSTOMMODE,
                RoomTexts.CustomGame,
                "mode_custom_room",
                ScreenBody.Open,
                screen =>
                {
                    // One holder takes the whole body, and the parts place themselves in it by
                    // anchors. The observer, help and chat panels are added after the boards so
                    // that they lie over them when opened.
                    var holder = Compose.Node("Room").AddComponent<LayoutElement>();
                    holder.Flexible(1, 1);
                    SideBoard(holder.Transform, screen);
                    Slots(holder.Transform, screen);
                    StartBoard(holder.Transform, screen);
                    screen.PopupCustomOb = ObserverPanel(holder.Transform, screen);
                    screen.HelpOJ = HelpPanel(holder.Transform, screen);
                    screen.ChatUI = ChatPanel.Build(holder.Transform);
                    return [holder];
                }
            )
            .GetComponent<UI_CustomMode>()!;

    static Label Line(Transform parent, string text, float size, Alignment align = Alignment.MiddleCenter) =>
        Labels.Text(text, size, Palette.Text, align).Outlined().In(parent);

    /// <summary>Mode, map, the master's edit buttons, settings, help and cards, and the chat ticker.</summary>
    static void SideBoard(Transform root, UI_CustomMode screen)
    {
        var board = Panels.Panel().In(root);
        board.Rect().AnchorMin = Anchor.BottomLeft;
        board.Rect().AnchorMax = Anchor.TopLeft;
        board.Rect().Pivot = Anchor.Left;
        // The anchors run from bottom to top, so a height of 0 means exactly the parent's height.
        board.Rect().SizeDelta = new Vector2(SideWidth, 0);
        var t = board.Transform;
        var icons = At("Mode icons", t, Anchor.TopLeft, new Vector2(72, 72), new Vector2(16, -16));
        // The pictures share one 72 by 72 box and are not hidden here, so the screen has to leave
        // active just the one for the current mode.
        foreach (var icon in ModeIcons)
        {
            var picture = Picture(Fill(icon, icons.Transform), icon);
            picture.PreserveAspect = true;
            screen.Lst_ModeIconOJ.Add(picture.Entity);
        }
        var caption = Line(t, Text(RoomTexts.Mode), TypeSize.Small, Alignment.MiddleLeft);
        caption.Color = Palette.Muted;
        caption.Sized(120, 24).At(Anchor.TopLeft, 100, -18);
        screen.Text_ModeName = Line(t, "", TypeSize.Heading, Alignment.MiddleLeft)
            .Sized(120, 40)
            .At(Anchor.TopLeft, 100, -44);
        var mode = Buttons.Icon("edit", screen.ResponseBtn_ChangeMode, ButtonKind.Secondary, 44);
        mode.In(t).At(Anchor.TopRight, -12, -30);
        mode.Entity.Name = "Change mode";
        screen.ModeEditBtnOJ = mode.Entity;

        // The frame starts 104 down and is 150 high, so it ends at 254, and the map name below
        // starts at 262. Changing MapHeight means moving the name, the map button and the row
        // under them too.
        var frame = Panels.Inset().In(t).Sized(SideWidth - 32, MapHeight).At(Anchor.Top, 0, -104);
        screen.Image_Map = Picture(Fill("Map", frame.Transform, 6), "map_placeholder");
        screen.Image_Map.PreserveAspect = false;
        // The width of 192 ends the name at 208, short of the map button, which begins at 280 - 12
        // - 44 = 224.
        screen.Text_MapName = Line(t, "", TypeSize.Body, Alignment.MiddleLeft)
            .Sized(SideWidth - 88, 36)
            .At(Anchor.TopLeft, 16, -262);
        var map = Buttons.Icon("refresh", screen.ResponseBtn_ChangeMap, ButtonKind.Secondary, 44);
        map.In(t).At(Anchor.TopRight, -12, -258);
        map.Entity.Name = "Next map";
        screen.MapEditBtnOJ = map.Entity;

        var settings = Buttons.Icon("settings", screen.ResponseBtn_CutomgameSetting, ButtonKind.Quiet, 56);
        settings.Entity.Name = "Room settings";
        var help = Buttons.Icon("info", () => screen.ResponseBtn_Help(true), ButtonKind.Quiet, 56);
        help.Entity.Name = "Room help";
        var cards = Buttons.Icon("cards", screen.ReseponseBtn_GotoCard, ButtonKind.Quiet, 56);
        cards.Entity.Name = "Room cards";
        var row = Layouts.Row(Space.Of(2), settings, help, cards).In(t);
        row.Aligned(Alignment.MiddleCenter);
        row.Sized(SideWidth - 32, 56).At(Anchor.Top, 0, -310);
        screen.ChatNoticeMsg = Ticker(t, screen);
    }

    /// <summary>The newest room chat line; a tap opens the room's chat.</summary>
    static UIItem_ChatNoticeMessage Ticker(Transform board, UI_CustomMode screen)
    {
        // The lambda reads ChatNoticeMsg when tapped, not now: the field is set by SideBoard only
        // after this method has returned.
        var bar = Buttons.Icon("chat", () => screen.ChatNoticeMsg!.ResponseBtn_GoToChat(), ButtonKind.Quiet, 60);
        bar.In(board).Sized(SideWidth - 24, 60).At(Anchor.Bottom, 0, 12);
        bar.Entity.Name = "Room chat";
        // Reaches into the icon button by node names, so a change to that button's inner structure
        // breaks this lookup at once with a null reference.
        var face = bar.Transform.Find("Face/Content")!;
        var icon = face.Find("Icon")!;
        var r = Rect(icon.Entity);
        r.AnchorMin = r.AnchorMax = r.Pivot = Anchor.Left;
        r.SizeDelta = new Vector2(36, 36);
        // The icon moves from the middle to the left edge and covers 10 to 46, and the lines start
        // at 56.
        r.AnchoredPosition = new Vector2(10, 0);
        var ticker = bar.Entity.AddComponent<UIItem_ChatNoticeMessage>();
        var lines = Fill("Lines", face);
        Rect(lines).Stretch(56, 4, 10, 4);
        var none = Fill("None", lines.Transform);
        var hint = Labels
            .Text(Text(RoomTexts.Chat), TypeSize.Body, Palette.Muted, Alignment.MiddleLeft)
            .In(none.Transform);
        hint.Fill();
        var message = Fill("Message", lines.Transform);
        ticker.Text_SendName = Labels
            .Text("", TypeSize.Small, Palette.Action, Alignment.UpperLeft)
            .In(message.Transform);
        ticker.Text_SendName.Fill(0, 26, 0, 0);
        ticker.Text_NormalMessage = Labels
            .Text("", TypeSize.Body, Palette.Text, Alignment.LowerLeft)
            .In(message.Transform);
        ticker.Text_NormalMessage.Fill(0, 0, 0, 18);
        var item = Fill("Got item", lines.Transform);
        var recruit = Fill("Recruit", lines.Transform);
        // The positions in this list count, not the order of the nodes: none, item, recruit,
        // message. Item and recruit are empty nodes that hold their places.
        ticker.Lst_ChatNoticeMsgOJ = [none, item, recruit, message];
        item.SetActive(false);
        recruit.SetActive(false);
        // With the other three hidden, the hint in "None" is what shows until a message arrives.
        message.SetActive(false);
        return ticker;
    }

    /// <summary>The team names with their edit buttons over the two slot columns, odd slots left.</summary>
    static void Slots(Transform root, UI_CustomMode screen)
    {
        // Two columns of 318 and three gaps of 8 make 660. The height is 48 for the names, five
        // slots of 72 with their gaps and a last gap of 8, so 416.
        var width = 2 * SlotWidth + 3 * SlotGap;
        var area = At(
            "Slots",
            root,
            Anchor.Top,
            new Vector2(width, TeamRow + 5 * (SlotHeight + SlotGap) + SlotGap),
            new Vector2(-(StartWidth - SideWidth) / 2, 0)
        );
        var names = At("Team names", area.Transform, Anchor.Top, new Vector2(width, TeamRow));
        screen.TeamNamesOJ = names;
        // Team 1 is blue and on the left, team 0 is red and on the right. The same numbers go to
        // the edit callbacks, so the fields and buttons must agree on them.
        screen.InputField_BlueTeamName = TeamField(names.Transform, Anchor.Left, 1, screen);
        screen.InputField_RedTeamName = TeamField(names.Transform, Anchor.Right, 0, screen);
        screen.BlueTeamEditBtnOJ = TeamEdit(names.Transform, Anchor.Left, SlotWidth - 96, 1, screen);
        screen.RedTeamEditBtnOJ = TeamEdit(names.Transform, Anchor.Right, -(SlotWidth - 96), 0, screen);
        var vs = Line(names.Transform, Text(RoomTexts.Vs), TypeSize.Heading);
        vs.Color = Palette.Action;
        vs.Sized(48, TeamRow).At(Anchor.Center);
        screen.VsOJ = vs.Entity;
        screen.OddSlotColumn = Column(area.Transform, Anchor.TopLeft, "Odd slots");
        screen.EvenSlotColumn = Column(area.Transform, Anchor.TopRight, "Even slots");
    }

    /// <summary>
    /// The side picks the direction of the inset, so the two fields mirror each other. The name is
    /// limited to 16 characters, and the callbacks pass on the team, not the typed text.
    /// </summary>
    static InputField TeamField(Transform parent, Vector2 side, int team, UI_CustomMode screen)
    {
        var field = Fields.Input("", _ => screen.EndEditTeamName(team), "", 16);
        field.OnEndEdit.AddListener(_ => screen.EndEditTeamName(team));
        field.In(parent).Sized(SlotWidth - 110, TeamRow).At(side, side == Anchor.Left ? SlotGap : -SlotGap, 0);
        field.Entity.Name = team == 1 ? "Blue team name" : "Red team name";
        // The tint is applied only if the field's target graphic is an image; otherwise the field
        // keeps its own look.
        if (field.TargetGraphic is Image face)
            face.Color = team == 1 ? Palette.BlueSide : Palette.RedSide;
        return field;
    }

    /// <summary>
    /// The offset moves 8 further inwards on either side. On the left the button starts at 222 + 8
    /// = 230, clear of the name field, which runs from 8 to 216.
    /// </summary>
    static Entity TeamEdit(Transform parent, Vector2 side, float x, int team, UI_CustomMode screen)
    {
        var edit = Buttons.Icon("edit", () => screen.ResponsetBtn_EditTeamName(team), ButtonKind.Secondary, 44);
        edit.In(parent).At(side, x + (side == Anchor.Left ? 8 : -8), 0);
        edit.Entity.Name = team == 1 ? "Edit blue name" : "Edit red name";
        return edit.Entity;
    }

    static Transform Column(Transform area, Vector2 corner, string name)
    {
        var column = Layouts.Column(SlotGap).In(area);
        column.Entity.Name = name;
        // The column starts 56 down and is 360 high, so it ends at 416, the full height of the
        // area. Five slots with four gaps need 352 of that.
        column
            .Sized(SlotWidth, 5 * (SlotHeight + SlotGap))
            .At(corner, corner == Anchor.TopLeft ? SlotGap : -SlotGap, -(TeamRow + SlotGap));
        // With both switches off the column only places its children and leaves their size alone,
        // so a slot has to arrive at SlotWidth by SlotHeight.
        column.ControlChildHeight = false;
        column.ControlChildWidth = false;
        return column.Transform;
    }

    /// <summary>Room number, observer seats, the start area's eight buttons and the countdown.</summary>
    static void StartBoard(Transform root, UI_CustomMode screen)
    {
        var board = Panels.Panel().In(root);
        board.Rect().AnchorMin = Anchor.BottomRight;
        board.Rect().AnchorMax = Anchor.TopRight;
        board.Rect().Pivot = Anchor.Right;
        board.Rect().SizeDelta = new Vector2(StartWidth, 0);
        var t = board.Transform;
        var caption = Line(t, Text(RoomTexts.RoomNumber), TypeSize.Small);
        caption.Color = Palette.Muted;
        caption.Sized(StartWidth - 24, 24).At(Anchor.Top, 0, -16);
        screen.Text_RoomNumber = Line(t, "", TypeSize.Heading).Sized(StartWidth - 24, 40).At(Anchor.Top, 0, -40);
        var watch = Buttons.Icon("observer", screen.ResponseBtn_OpenObservePop, ButtonKind.Secondary, 72);
        watch.In(t).Sized(StartWidth - 48, 72).At(Anchor.Top, 0, -96);
        watch.Entity.Name = "Observers";
        var face = watch.Transform.Find("Face/Content")!;
        // The button's own icon doubles as the observer mark, so the screen can change it without
        // a separate picture.
        screen.Image_ObserverMark = face.Find("Icon")!.Entity.GetComponent<Image>();
        var icon = Rect(face.Find("Icon")!.Entity);
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = Anchor.Left;
        icon.SizeDelta = new Vector2(48, 48);
        icon.AnchoredPosition = new Vector2(16, 0);
        // The left margin of 72 clears the icon, which covers 16 to 64. The total of 10 in the
        // starting text matches the seats of the observer panel.
        screen.Text_ObserverCount = Line(face, "0/10", TypeSize.Heading, Alignment.MiddleRight).Fill(72, 0, 16, 0);
        // The position of each entry is its CustomGameBtnKind, as the cast in the loop shows, so
        // the order must follow that enum. Some actions appear twice, once live and once disabled:
        // entry 3 is a start button that can be tapped and entry 4 the same one greyed out. The
        // last has no action at all.
        var labels = new[]
        {
            (RoomTexts.Ready, ButtonKind.Confirm, (Action)screen.ResponseBtn_GameReady, false),
            (RoomTexts.Cancel, ButtonKind.Danger, screen.ResponseBtn_GameReady, false),
            (RoomTexts.Cancel, ButtonKind.Danger, screen.ResponseBtn_GameReady, true),
            (RoomTexts.Start, ButtonKind.Primary, screen.ResponseBtn_GameStart, false),
            (RoomTexts.Start, ButtonKind.Primary, screen.ResponseBtn_GameStart, true),
            (RoomTexts.Cancel, ButtonKind.Danger, screen.ResponseBtn_GameStartCancel, false),
            (RoomTexts.Cancel, ButtonKind.Danger, screen.ResponseBtn_GameStartCancel, true),
            (RoomTexts.Watching, ButtonKind.Quiet, () => { }, true),
        };
        for (var kind = 0; kind < labels.Length; kind++)
        {
            var (text, look, act, disabled) = labels[kind];
            var button = Buttons.Text(look, Text(text), act, 88);
            if (disabled)
                button.Disabled();
            // The buttons lie in the same place and start hidden, so the screen has to show one at
            // a time, picked by its index in Lst_StartBtnOJ.
            button.In(t).Sized(StartWidth - 32, 88).At(Anchor.Bottom, 0, 16);
            button.Entity.Name = "Start area " + (CustomGameBtnKind)kind;
            button.Entity.SetActive(false);
            screen.Lst_StartBtnOJ.Add(button.Entity);
        }
        var countdown = Labels.Display("").Outlined(3).In(t);
        countdown.Color = Palette.Action;
        // Sits 120 above the bottom edge, since the start button below it reaches up to 16 + 88 =
        // 104.
        countdown.Sized(StartWidth - 32, 96).At(Anchor.Bottom, 0, 120);
        countdown.Entity.Name = "Countdown";
        countdown.Entity.SetActive(false);
        screen.Text_Countdown = countdown;
    }

    static UI_Popup_CustomGameObList ObserverPanel(Transform root, UI_CustomMode screen)
    {
        // The width is 2 * 318 + 40 = 676 and the height 5 * 64 + 120 = 440, where the 120 makes
        // room for the heading above the seats and the margin below.
        var panel = Panels.Raised().In(root).Sized(2 * SlotWidth + 40, 5 * 64 + 120).At(Anchor.Center, 0, -8);
        panel.Entity.Name = "Observer seats";
        var list = panel.Entity.AddComponent<UI_Popup_CustomGameObList>();
        var heading = Line(panel.Transform, Text(RoomTexts.Observers), TypeSize.Heading);
        heading.Sized(2 * SlotWidth, 44).At(Anchor.Top, 0, -12);
        Buttons.Close(screen.ResponseBtn_CloseObservePop).In(panel).At(Anchor.TopRight, -12, -12);
        var grid = Layouts.Grid(SlotWidth, 56, 8).In(panel);
        grid.Entity.Name = "Seats";
        grid.Constraint = GridConstraint.FixedColumnCount;
        // Two columns and five rows give ten seats. A row takes 56 plus a gap of 8, which is the
        // 64 in the sizes of the grid and the panel.
        grid.ConstraintCount = 2;
        grid.Sized(2 * SlotWidth + 8, 5 * 64).At(Anchor.Bottom, 0, 20);
        // The grid is left empty; the observer slots are put under this transform later, so its
        // layout sets their place and size.
        list.SlotHolder = grid.Transform;
        panel.Entity.SetActive(false);
        return list;
    }

    static Entity HelpPanel(Transform root, UI_CustomMode screen)
    {
        var panel = Panels.Raised().In(root).Sized(560, 260).At(Anchor.Center);
        panel.Entity.Name = "Room help";
        var heading = Line(panel.Transform, Text(RoomTexts.Help), TypeSize.Heading);
        heading.Sized(480, 44).At(Anchor.Top, 0, -12);
        // Closes with false through the same handler that the info button on the side board calls
        // with true, so the screen alone controls the panel's visibility.
        Buttons.Close(() => screen.ResponseBtn_Help(false)).In(panel).At(Anchor.TopRight, -12, -12);
        var words = Labels.Paragraph(Text(RoomTexts.HelpText)).In(panel);
        // The 68 at the top clears the heading, which ends at 12 + 44 = 56, with a gap of 12. A
        // text longer than the remaining 168 of height needs a taller panel.
        words.Fill(24, 24, 24, 68);
        panel.Entity.SetActive(false);
        return panel.Entity;
    }
}
