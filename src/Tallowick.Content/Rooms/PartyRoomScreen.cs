/*
 * Builds the party room, the invitation popup and the popup's row template, and registers a
 * builder for each. Build places five name plates and the bottom buttons straight on the room's
 * root, and Plate appends each plate's parts to the room component's slot lists. Invite makes two
 * overlapping scroll lists with tabs above and two search fields below. The components find these
 * parts by list position, so the order in which parts are added is part of the contract with them.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Social.Invites;
using Tallowick.Client.Lobby.Social.Rooms;
using Tallowick.Content.Popups;
using Tallowick.Content.Sounds;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Rooms;

/// <summary>
/// The party room over the lobby's stage, where the heroes stand: a name plate under each of the five
/// places, the own one in the middle, and ready, invite and back along the bottom. Also the invitation
/// popup with its two tabs and its search.
/// </summary>
public static class PartyRoomScreen
{
    /// <summary>
    /// Keep this below the 220 step between neighbours in PlateX; at 200 the plates stand 20 units
    /// apart.
    /// </summary>
    const float PlateWidth = 200;
    const float PlateHeight = 56;

    /// <summary>Where each place's plate stands across the bottom, by place: far left, left, middle, right, far right.</summary>
    static readonly float[] PlateX = [-440, -220, 0, 220, 440];

    /// <summary>
    /// The row is registered apart from the popup, under its own template path, because Invite
    /// builds the lists empty and creates no rows itself.
    /// </summary>
    public static void Register()
    {
        Screen.Register(UI.CUSTOMROOM, () => Build().Entity);
        NoticeTemplates.Popup(UIPOPUP.POPUPINVITE, Invite);
        TemplateCatalog.Register(
            ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_GAMEINVITEELEMENT)),
            () => Row().Entity
        );
    }

    static string Text(int index) => TextDataManager.GetTextData(index);

    public static UI_CustomRoom Build() =>
        Screen
            .Bare<UI_CustomRoom>(
                UI.CUSTOMROOM,
                room =>
                {
                    var root = room.Transform;
                    var heading = Labels
                        .Text(Text(RoomTexts.Party), TypeSize.Display, Palette.Text, Alignment.MiddleCenter)
                        .Outlined(3)
                        .In(root);
                    heading.Sized(600, 64).At(Anchor.Top, 0, -24);
                    // Each pass adds one entry to each of the three slot lists, so entry n in
                    // every list belongs to place n; an early return in Plate would shift the
                    // later places.
                    for (var place = 0; place < PlateX.Length; place++)
                        Plate(root, room, place);
                    var back = Buttons.Back(room.ResponseBtn_Back).In(root).At(Anchor.TopLeft, 24, -24);
                    var ready = Buttons.Text(ButtonKind.Primary, Text(RoomTexts.Ready), room.ResponseBtn_Ready, 80);
                    ready.In(root).Sized(260, 80).At(Anchor.BottomRight, -24, 24);
                    // No message can take a ready back, so the room offers no cancel: this stays hidden.
                    var cancel = Compose.Node("No cancel", root);
                    cancel.SetActive(false);
                    // The position carries the meaning here: ready is 0, cancel 1 and back 2. The
                    // hidden node keeps its slot, since leaving it out would move back to position
                    // 1.
                    room.Lst_BtnOJ = [ready.Entity, cancel, back.Entity];
                    var invite = Buttons.Text(
                        ButtonKind.Secondary,
                        Text(RoomTexts.Invite),
                        room.ResponseBtn_Invite,
                        80
                    );
                    invite.In(root).Sized(220, 80).At(Anchor.BottomLeft, 24, 24);
                    invite.Entity.Name = "Invite to party";
                    // Nothing is returned for the screen to lay out, because each piece has
                    // already been parented to the root and anchored there.
                    return [];
                }
            )
            .GetComponent<UI_CustomRoom>()!;

    static void Plate(Transform root, UI_CustomRoom room, int place)
    {
        // The height of 128 keeps the plates above the bottom buttons, which end at 24 + 80 = 104.
        var plate = Panels.Raised().In(root).Sized(PlateWidth, PlateHeight).At(Anchor.Bottom, PlateX[place], 128);
        plate.Entity.Name = "Place " + (UI_CustomRoom.CustomRoomSlotKind)place;
        var name = Labels.Text("", TypeSize.Body, Palette.Text, Alignment.MiddleCenter).Outlined().In(plate);
        // The tick takes 6 + 32 = 38 units at the right end, so 40 keeps the name off it; the same
        // inset on the left keeps the name centred on the plate.
        name.Fill(40, 4, 40, 4);
        room.Lst_TextSlotUserName.Add(name);
        var ready = Picture(
            At("Ready", plate.Transform, Anchor.Right, new Vector2(32, 32), new Vector2(-6, 0)),
            "check"
        );
        // The tick and the invite picture both leave this method active; the room switches them
        // through these lists.
        room.Lst_SlotReadyOJ.Add(ready.Entity);
        var invite = Picture(At("Invite", plate.Transform, Anchor.Center, new Vector2(40, 40)), "invite");
        invite.PreserveAspect = true;
        room.Lst_SlotInviteOJ.Add(invite.Entity);
    }

    public static Entity Invite() =>
        Dialog.For<UI_Popup_Invite>(
            DialogSize.Large,
            Text(RoomTexts.InvitePlayers),
            popup =>
            {
                var tabs = Toggles
                    .Tabs(
                        popup.ResponseToggle_Tap,
                        (int)Invite_Type.Friend,
                        Text(RoomTexts.Friends),
                        Text(RoomTexts.ClanMembers)
                    )
                    .Height(Buttons.Height);
                var lists = Compose.Node("Lists").AddComponent<LayoutElement>();
                lists.Flexible(1, 1);
                // Both passes build the same panel, so the loop value is not needed, but their
                // order matters: friends come first and clan members second, as in the tabs above.
                foreach (var _ in new[] { Invite_Type.Friend, Invite_Type.Clan })
                {
                    var panel = Panels.Inset().In(lists.Transform);
                    // Both panels fill the same holder and lie over one another; Lst_ScrollListObj
                    // gives the popup the entities to switch when the tab changes.
                    panel.Fill();
                    // A clan holds up to fifty: the rows scroll inside the field.
                    var viewport = UiNode.Stretched("Viewport", panel.Transform, 8, 8, 8, 8);
                    // The clear image draws nothing, but it gives the viewport a surface that
                    // catches drags in the gaps between rows.
                    viewport.AddComponent<Image>().Color = Engine.Graphics.Color.Clear;
                    viewport.AddComponent<RectMask>();
                    var scroll = viewport.AddComponent<Engine.Ui.Widgets.ScrollView>();
                    scroll.Viewport = viewport.Rect();
                    var column = Layouts.Column(Space.Step).In(viewport.Transform);
                    var rect = column.Rect();
                    // The column is anchored across the viewport's top edge with its pivot there.
                    // With a zero size delta it takes the viewport's width, and the height set by
                    // the fitter grows downwards, so the first row starts at the top.
                    rect.AnchorMin = Anchor.TopLeft;
                    rect.AnchorMax = Anchor.TopRight;
                    rect.Pivot = Anchor.Top;
                    rect.SizeDelta = Vector2.Zero;
                    // Rows keep the height of 60 that Row gives them instead of being resized by
                    // the column.
                    column.ControlChildHeight = false;
                    column.Entity.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
                    scroll.Content = rect;
                    popup.Lst_ScrollListObj.Add(panel.Entity);
                    popup.Lst_ContentTr.Add(column.Transform);
                    var empty = Labels.Text(
                        Text(RoomTexts.NoOneToInvite),
                        TypeSize.Body,
                        Palette.Muted,
                        Alignment.MiddleCenter,
                        true
                    );
                    // The message belongs to the panel, not the column, so it neither scrolls nor
                    // counts as a row.
                    empty.In(panel).Fill(Space.Of(3), Space.Of(2), Space.Of(3), Space.Of(2));
                    var note = panel.Entity.AddComponent<EmptyColumnNote>();
                    // Each tab's note is tied to its own row container, so one list can be empty
                    // while the other has rows.
                    note.Rows = column.Transform;
                    note.Message = empty;
                }
                // The number passed to the search handlers matches the field's place in
                // Lst_inputField: 0 for id and 1 for name. The field's callback, its end-edit
                // listener and its find button must agree on it, or a search would refer to the
                // other field.
                var byId = Fields.Input(Text(RoomTexts.ById), _ => popup.Response_findUser(0), "", 12);
                byId.Content = InputContent.Integer;
                byId.OnEndEdit.AddListener(_ => popup.ResponseInput_End(0));
                byId.Entity.Name = "Search by id";
                var byName = Fields.Input(Text(RoomTexts.ByName), _ => popup.Response_findUser(1), "", 24);
                byName.OnEndEdit.AddListener(_ => popup.ResponseInput_End(1));
                byName.Entity.Name = "Search by name";
                popup.Lst_inputField = [byId, byName];
                var findId = Buttons.Icon(
                    "search",
                    () => popup.Response_findUser(0),
                    ButtonKind.Secondary,
                    Buttons.Height
                );
                findId.Entity.Name = "Find by id";
                var findName = Buttons.Icon(
                    "search",
                    () => popup.Response_findUser(1),
                    ButtonKind.Primary,
                    Buttons.Height
                );
                findName.Entity.Name = "Find by name";
                // The two fields share whatever width the fixed-size find buttons leave over.
                var search = Layouts
                    .Row(Space.Step, byId.Flexible(), findId, byName.Flexible(), findName)
                    .Height(Buttons.Height);
                return
                [
                    tabs,
                    lists,
                    search,
                    Layouts
                        .Row(0, Buttons.Quiet(Text(RoomTexts.Back), popup.Set_Close))
                        .Aligned(Alignment.MiddleCenter)
                        .Height(Buttons.Height),
                ];
            }
        );

    /// <summary>
    /// Builds one row of the invitation lists with an empty name. The row component is added before
    /// the button, because the button's handler is one of its methods.
    /// </summary>
    static UIItem_GameInviteElement Row()
    {
        var root = Compose.Node(nameof(UIITEM.ITEM_GAMEINVITEELEMENT));
        root.Rect().SizeDelta = new Vector2(560, 60);
        // The size is given twice: the rect holds the height that the column leaves alone, and the
        // layout element reports the same size to layout groups.
        root.AddComponent<LayoutElement>().Sized(560, 60);
        Compose.Picture(root, SpriteNames.ListRow, Engine.Graphics.Color.White);
        var row = root.AddComponent<UIItem_GameInviteElement>();
        var mark = Picture(
            At("Clan mark", root.Transform, Anchor.Left, new Vector2(40, 40), new Vector2(10, 0)),
            "clan"
        );
        mark.PreserveAspect = true;
        row.image_ClanMark = mark;
        row.text_userName = Labels
            .Text("", TypeSize.Body, Palette.Text, Alignment.MiddleLeft)
            .Outlined()
            .In(root.Transform);
        // The left inset of 60 clears the clan mark, which ends at 10 + 40 = 50, and the right
        // inset of 160 clears the button, which takes 8 + 130 = 138.
        row.text_userName.Fill(60, 4, 160, 4);
        var invite = Buttons.Confirm(Text(RoomTexts.Invite), row.ResponseButton_GameInvite);
        invite.In(root.Transform).Sized(130, 48).At(Anchor.Right, -8, 0);
        var cover = Compose.Picture(Compose.Node("Cover"), SpriteNames.ButtonDisabled, Palette.Disabled);
        cover.RaycastTarget = true;
        cover.In(invite.Transform).Fill();
        // The covered button still reads as the invitation it would send, greyed.
        Labels.Text(Text(RoomTexts.Invite), TypeSize.Body, Palette.Muted, Alignment.MiddleCenter).In(cover).Fill();
        // The cover fills the button and carries its own label, so showing or hiding this one
        // entity changes the whole look between greyed and ready.
        row.DisableInvite = cover.Entity;
        return row;
    }
}
