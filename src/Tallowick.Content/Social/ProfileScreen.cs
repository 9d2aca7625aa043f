/*
 * Builds the profile screen, the icon list popup with its cells, and the picture popup with its
 * file list and crop view. Register hands the factories to the screen, popup and row registries,
 * and each factory creates the nodes, wires buttons to handlers on the owning component and stores
 * the changing nodes in that component's fields. The values shown at first are blanks and sample
 * sprites, which the components replace. Build also needs the template of the name confirmation
 * popup to be available already, because it places a copy of it under the screen.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Lobby.Social.Profile;
using Tallowick.Content.Frame;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Social.SocialArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Social;

/// <summary>The profile screen, the icon picker, and the file picker with its square cropper.</summary>
public static class ProfileScreen
{
    public const int Nickname = 7184;
    public const int UserId = 7185;
    public const int Experience = 7186;
    public const int Medals = 7187;
    public const int BestMedals = 7188;
    public const int ChangePicture = 7189;
    public const int ChooseIcon = 7190;
    public const int Upload = 7191;
    public const int RemovePicture = 7192;
    public const int Use = 7193;
    public const int PickTitle = 7194;
    public const int Up = 7195;
    public const int Back = 7196;
    public const int CropHint = 7197;
    public const int Cancel = 7198;
    public const int Rename = 7199;

    public static void Register()
    {
        Screen.Register(UI.PROFILE, () => Build().Entity);
        NoticeTemplates.Popup(UIPOPUP.POPUPPROFILEICONLIST, IconList);
        NoticeTemplates.Popup(UIPOPUP.POPUPPICTUREPICK, PicturePick);
        ClanRows.Item(UIITEM.ITEM_PROFILEICONELEMENT, IconCell);
    }

    public static UI_Profile Build()
    {
        var root = Screen.For<UI_Profile>(
            UI.PROFILE,
            FrameTexts.Profile,
            "heroes",
            ScreenBody.Open,
            screen =>
            {
                var card = Panels.Panel().Sized(900, 420);
                var picture = Pic("playeravatar_0", 200).Place(card, Anchor.Left, 200, 200, 48, 40);
                screen.Image_ProfileIcon = picture;
                Buttons
                    .Primary(T(ChangePicture), screen.ResponseBtn_IconPopupList)
                    .Place(card, Anchor.Left, 200, 52, 48, -130);
                // Left edge of the text column. The picture ends at 48 + 200 = 248, so captions
                // start at 300 and their values 140 further on, at 440.
                var x = 300f;
                Line(T(UserId), TypeSize.Small, Palette.Muted).Place(card, Anchor.TopLeft, 140, 28, x, -40);
                screen.Text_UserId = Line("", TypeSize.Body).Place(card, Anchor.TopLeft, 200, 28, x + 140, -40);
                Line(T(Nickname), TypeSize.Small, Palette.Muted).Place(card, Anchor.TopLeft, 140, 48, x, -80);
                // Typing does nothing by itself; the name reaches the screen only through
                // OnEndEdit, when editing ends. The field stops at 16 characters.
                var name = Fields.Input("", _ => { }, limit: 16);
                name.OnEndEdit.AddListener(screen.ResponseInput_End_ChangeName);
                name.Place(card, Anchor.TopLeft, 320, 48, x + 140, -80);
                screen.InputField_UserName = name;
                // The field covers 440 to 760, so x + 470 = 770 leaves a gap of 10 before this
                // button.
                Buttons
                    .Icon("edit", screen.ResonseBtn_ChangeNameInput, ButtonKind.Secondary, 48)
                    .Place(card, Anchor.TopLeft, 48, 48, x + 470, -80);
                screen.Text_Lv = Line("", TypeSize.Heading, Palette.Action)
                    .Outlined(2)
                    .Place(card, Anchor.TopLeft, 120, 36, x, -150);
                var track = Compose
                    .Picture(Compose.Node("Experience"), SpriteNames.ProgressBack, Color.White)
                    .Place(card, Anchor.TopLeft, 400, 28, x + 130, -154);
                // Being Filled horizontally, this layer is cut off by its fill amount instead of
                // being resized, so progress is changed through Image_Expfill without touching the
                // layout. No amount is set here.
                var fill = Compose.Layer(track.Transform, "Fill", SpriteNames.ProgressFill(BarColor.Blue), Color.White);
                fill.Kind = ImageKind.Filled;
                fill.FillMethod = FillMethod.Horizontal;
                screen.Image_Expfill = fill;
                // Added to the track after the fill, so the numbers draw over the bar and not
                // behind it.
                screen.Text_Exp = Line("", TypeSize.Small, Palette.Text, Alignment.MiddleCenter)
                    .Outlined(2)
                    .In(track)
                    .Fill();
                screen.Image_TierIcon = Pic("Tier_1", 110).Place(card, Anchor.TopLeft, 110, 110, x, -210);
                screen.Text_TierName = Line("", TypeSize.Heading)
                    .Outlined(2)
                    .Place(card, Anchor.TopLeft, 260, 36, x + 130, -220);
                Line(T(Medals), TypeSize.Small, Palette.Muted).Place(card, Anchor.TopLeft, 140, 28, x + 130, -262);
                screen.Text_NowMedalCnt = Line("", TypeSize.Body).Place(card, Anchor.TopLeft, 120, 28, x + 280, -262);
                Line(T(BestMedals), TypeSize.Small, Palette.Muted).Place(card, Anchor.TopLeft, 140, 28, x + 130, -292);
                screen.Text_BestMedal = Line("", TypeSize.Body).Place(card, Anchor.TopLeft, 120, 28, x + 280, -292);
                return [card];
            }
        );
        var profile = root.GetComponent<UI_Profile>()!;
        // The popup lives under this screen, not in a popup layer, so it is created after the
        // screen's root exists. A missing template would fail on the next statement, since the
        // null check is waived here.
        var confirm = World.Current.Instantiate(
            ObjectPoolManager.TemplatePathOf(nameof(UIPOPUP.POPUPCONFIRMCHANGENAME))
        )!;
        confirm.Transform.SetParent(root.Transform, false);
        profile.ChangeNmPopup = confirm.GetComponent<UI_Popup_ConfirmChangeName>()!;
        return profile;
    }

    static Entity IconList() =>
        Dialog.For<UI_Popup_ProfileIconList>(
            DialogSize.Large,
            T(ChooseIcon),
            popup =>
            {
                // The 96 by 96 cells must match the size IconCell gives its root, and the column
                // count is fixed at eight, so more icons add rows rather than width.
                var grid = Layouts.Grid(96, 96, Space.Of(2));
                grid.Constraint = GridConstraint.FixedColumnCount;
                grid.ConstraintCount = 8;
                // The group sits on the grid, while IconCell leaves its toggle without one. Cells
                // have to be joined to this group when they are added, or several icons can be
                // chosen at once.
                popup.IconListToggleGroup = grid.Entity.AddComponent<ToggleGroup>();
                popup.ListContentTr = grid.Transform;
                var field = Panels.Inset(grid.Padded(Space.Of(2)).Aligned(Alignment.MiddleCenter)).Flexible(1, 1);
                grid.Fill();
                var remove = Buttons.Danger(T(RemovePicture), popup.ResponseBtn_DeleteMyPicture);
                // Kept so that the remove button can be hidden on its own; the spring after it
                // still holds the Use button at the right end.
                popup.DeleteBtnOJ = remove.Entity;
                var row = Layouts.Row(
                    Space.Of(2),
                    Buttons.Secondary(T(Upload), popup.ReponsetBtn_GetMyPicture),
                    remove,
                    Layouts.Spring(),
                    Buttons.Primary(T(Use), popup.ResponseButtonYes)
                );
                return [field, row.Height(56)];
            }
        );

    /// <summary>
    /// Makes one selectable icon with a lock over its corner. The lock starts active and the chosen
    /// frame inactive, so the component must set the lock for each icon it shows.
    /// </summary>
    static Entity IconCell()
    {
        var root = Compose.Node(nameof(UIItem_ProfileIconElement));
        root.AddComponent<LayoutElement>().Sized(96, 96);
        var cell = root.AddComponent<UIItem_ProfileIconElement>();
        // An invisible image over the whole cell: a clear colour draws nothing, yet gives the
        // toggle an area to receive clicks, as Pic turns clicks off for the icon and the lock.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Made before the icon so that the icon draws over the middle of the frame.
        var lit = Compose.Layer(root.Transform, "Chosen", "select_frame", Color.White, -6);
        cell.Image_ProfileIcon = Pic("playeravatar_0", 88).Place(root, Anchor.Center, 88, 88);
        cell.LockOJ = Pic("lock", 32).Place(root, Anchor.BottomRight, 32, 32).Entity;
        var toggle = root.AddComponent<Toggle>();
        // With no target graphic nothing is tinted on hover or press; the selected state shows
        // only through the OnFace node.
        toggle.TargetGraphic = null;
        toggle.OnFace = lit.Entity;
        toggle.ClickSound = Sounds.SoundNames.UiClick;
        toggle.OnValueChanged.AddListener(cell.ResponseToggle_SelectProfileIcon);
        cell.Toggle_Profile = toggle;
        lit.Entity.SetActive(false);
        return root;
    }

    /// <summary>
    /// Both views are built at once in the same body and take turns: the file list shows first and
    /// the crop view is switched off until a picture is opened.
    /// </summary>
    static Entity PicturePick()
    {
        var root = Dialog.For<UI_Popup_PicturePick>(
            DialogSize.Large,
            T(PickTitle),
            popup =>
            {
                var body = Compose.Node("Body").AddComponent<LayoutElement>().Flexible(1, 1);
                var list = Area("Files", body);
                popup.Text_Folder = Line("", TypeSize.Small, Palette.Muted).Place(list, Anchor.TopLeft, 700, 44, 0, 0);
                Buttons.Secondary(T(Up), popup.ResponseBtn_Up).Place(list, Anchor.TopRight, 120, 44, 0, 0);
                // The row height here must equal the 56 that EntryRow sets. The bind callback is
                // empty, so rows made by this list stay blank until the popup supplies their
                // content.
                var entries = Lists.Scroll(56, EntryRow, (_, _) => { }, "");
                // Leaves 56 at the top for the folder line and Up button, which are 44 high, and
                // 40 at the bottom for the 36 high message.
                entries.In(list).Fill(0, 40, 0, 56);
                popup.EntryList = entries;
                popup.Text_Message = Line("", TypeSize.Body, Palette.Action, Alignment.MiddleCenter)
                    .Place(list, Anchor.Bottom, 800, 36, 0, 0);
                popup.ListViewOJ = list;
                var crop = Area("Crop", body);
                var well = Panels.Inset().Place(crop, Anchor.Left, 400, 400, 0, 0);
                // Insets of 8 in the 400 well leave a box of 384 by 384. As the shape is
                // preserved, a picture of 480 by 320 is drawn 384 by 256 inside it, so the picture
                // can be smaller than its box.
                var picture = Compose.Node("Picture", well.Transform).AddComponent<Image>();
                picture.Fill(8, 8, 8, 8);
                picture.PreserveAspect = true;
                popup.Image_Picture = picture;
                var area = picture.Entity.AddComponent<PictureCropArea>();
                area.Picker = popup;
                var frame = Compose.Picture(Compose.Node("Square", picture.Transform), "select_frame", Color.White);
                // The frame lies over the picture, which carries the crop area, so it must let the
                // pointer through for drags to reach that area.
                frame.RaycastTarget = false;
                var rect = frame.Rect();
                // Both anchors and the pivot share one corner, so the frame's position and size
                // are plain distances from the top left of the picture box.
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.TopLeft;
                popup.CropFrame = rect;
                Line(T(CropHint), TypeSize.Body, Palette.Muted, Alignment.UpperLeft)
                    .Place(crop, Anchor.TopRight, 420, 80, 0, 0)
                    .Wrap = true;
                Buttons
                    .Icon("plus", popup.ResponseBtn_ZoomOut, ButtonKind.Secondary)
                    .Place(crop, Anchor.Right, 56, 56, -340, 40);
                Buttons
                    .Icon("minus", popup.ResponseBtn_ZoomIn, ButtonKind.Secondary)
                    .Place(crop, Anchor.Right, 56, 56, -270, 40);
                Buttons.Quiet(T(Back), popup.ResponseBtn_BackToList).Place(crop, Anchor.BottomRight, 160, 56, -200, 0);
                Buttons.Primary(T(Use), popup.ResponseBtn_UsePicture).Place(crop, Anchor.BottomRight, 180, 56, 0, 0);
                popup.CropViewOJ = crop;
                crop.SetActive(false);
                return [body];
            }
        );
        return root;
    }

    /// <summary>
    /// Makes one line of the file list for a folder or a picture, with a button across the whole
    /// row so that a click anywhere chooses it.
    /// </summary>
    static Entity EntryRow(Transform parent)
    {
        var root = Compose.Node(nameof(UIItem_PictureEntry), parent).AddComponent<LayoutElement>();
        root.Height(56);
        var entry = root.Entity.AddComponent<UIItem_PictureEntry>();
        var button = Buttons.Quiet("", entry.ResponseBtn_Choose).In(root).Fill();
        // Both icons are active and take the same spot, 12 to 48 from the left, so the entry has
        // to hide one of them for each item.
        entry.FolderIconOJ = Pic("folder", 36).Place(button, Anchor.Left, 36, 36, 12, 0).Entity;
        entry.PictureIconOJ = Pic("picture_file", 36).Place(button, Anchor.Left, 36, 36, 12, 0).Entity;
        entry.Text_Name = Line("", TypeSize.Body).Outlined(2).Place(button, Anchor.Left, 700, 36, 60, 0);
        return root.Entity;
    }
}
