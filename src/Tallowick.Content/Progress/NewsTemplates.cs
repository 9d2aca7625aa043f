/*
 * Builds the mailbox screen, its row template, the notice popup and the template for one notice
 * page. Register ties each to its key and has to run before they are looked up. The mailbox and
 * the popup are built without rows or pages; their components receive the content parent to put
 * them under. One mailbox row carries three overlapping layers, for a gift, a notice and a
 * request, and its component picks between them by position. The builder of each layer also fills
 * the row's fields for that layer.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Store.News;
using Tallowick.Content.Frame;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Progress.ProgressArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Progress;

/// <summary>The mailbox screen, its cells, and the notice carousel popup with its pages.</summary>
public static class NewsTemplates
{
    const float RowHeight = 96;
    const float PageWidth = 640;
    const float PageHeight = 320;
    /// <summary>
    /// The number of page marks built in advance; the popup's list has this many entries whatever
    /// the number of pages.
    /// </summary>
    const int PageToggles = 6;

    public static void Register()
    {
        Screen.Register(UI.NEWS, () => Build().Entity);
        // nameof gives the enum member's own name, ITEM_NEWSELEMENT, as the key, while the notice
        // page below is keyed by its class name.
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_NEWSELEMENT)), Cell);
        NoticeTemplates.Popup(UIPOPUP.POPUPNOTICEPAGE, NoticePage);
        TemplateCatalog.Register(ObjectPoolManager.TemplatePathOf(nameof(UIItem_NoticePageElement)), Page);
    }

    public static UI_News Build() =>
        Screen
            .For<UI_News>(UI.NEWS, FrameTexts.News, "mail", ScreenBody.Panel, screen => [Bar(screen), List(screen)])
            .GetComponent<UI_News>()!;

    static Component Bar(UI_News screen)
    {
        var tabs = Toggles.Tabs(
            screen.ResponseButton_Tap,
            0,
            Word(ProgressTexts.All),
            Word(ProgressTexts.Notices),
            Word(ProgressTexts.Gifts)
        );
        var codes = PopupWords
            .Words(ButtonKind.Secondary, ProgressTexts.IssuedCodes, screen.ResponseBtn_OpenIssuedCodeList)
            .Width(220);
        screen.IssuedCodeNewMarkOJ = Pills.Badge("!").In(codes).Floating().At(Anchor.TopRight, 8, 8).Entity;
        // An empty stretching node takes the spare width and pushes the codes button to the far
        // end of the row.
        var gap = UiNode.Create<LayoutElement>("Gap").Flexible(1, -1);
        return Layouts.Row(Space.Of(2), tabs.Height(48), gap, codes).Height(52);
    }

    static Component List(UI_News screen)
    {
        var (field, content, _) = Column(Space.Step);
        screen.ContentTr = content;
        // The message is put in the field, not in the content, so it is not one of the rows and
        // stays when the content is emptied.
        var empty = Words(ProgressTexts.EmptyMailbox, TypeSize.Body, Palette.Muted).In(field).Fill(24, 24, 24, 24);
        empty.Wrap = true;
        screen.EmptyNoticeOJ = empty.Entity;
        return field.Flexible(1, 1);
    }

    static Entity Cell()
    {
        var root = Panels.ListRow().Height(RowHeight);
        root.Entity.Name = "UIItem_newsElement";
        var cell = root.Entity.AddComponent<UIItem_newsElement>();
        // The sender and the days left belong to the row itself, so they are shared by the three
        // layers and do not switch with them.
        cell.Text_Sender = Text(TypeSize.Small, Palette.Muted).In(root).At(Anchor.TopLeft, 120, -8).Sized(400, 22);
        cell.Text_RemainDays = Text(TypeSize.Small, Palette.Muted, Alignment.MiddleRight)
            .In(root)
            .At(Anchor.TopRight, -190, -8)
            .Sized(120, 22);
        // The order is 0 gift, 1 notice, 2 request. Each layer covers the full row, so only the
        // one that fits the message should be active.
        cell.Lst_NewOJ = [Supply(root.Transform, cell), Inform(root.Transform, cell), Request(root.Transform, cell)];
        return root.Entity;
    }

    static Entity Layer(Transform parent, string name)
    {
        var layer = UiNode.Stretched(name, parent, 0, 0, 0, 0);
        return layer;
    }

    static Entity Supply(Transform parent, UIItem_newsElement cell)
    {
        var layer = Layer(parent, "Gift");
        var holder = UiNode.Create("Reward", layer.Transform);
        var rect = holder.Rect();
        rect.SizeDelta = new System.Numerics.Vector2(84, 84);
        // With both anchors and the pivot on one point the holder keeps its fixed size instead of
        // stretching. It stands 18 from the left edge and is 84 wide, so it ends at 102, short of
        // the texts that begin at 120. In the 96-high row it leaves 6 above and below.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Anchor.Left;
        rect.AnchoredPosition = new System.Numerics.Vector2(18, 0);
        cell.SupplyTr = RewardHolder(holder.Transform, 200);
        // The margins keep the name clear of its neighbours. The sender line ends 8 + 22 = 30
        // below the top, and the button takes 16 + 160 = 176 on the right, inside the 200 left
        // free.
        cell.Text_SupplyName = Text(TypeSize.Body).In(layer.Transform).Fill(120, 10, 200, 30);
        PopupWords
            .Words(ButtonKind.Confirm, ProgressTexts.Receive, cell.ResponseButton_Gift)
            .In(layer.Transform)
            .Sized(160, 56)
            .At(Anchor.Right, -16, 0);
        return layer;
    }

    static Entity Inform(Transform parent, UIItem_newsElement cell)
    {
        var layer = Layer(parent, "Information");
        Mark(layer.Transform, "Icon", "news", 64, Anchor.Left, 28, 0);
        cell.Text_Notice = Text(TypeSize.Body, Palette.Text, Alignment.UpperLeft, true)
            .In(layer.Transform)
            .Fill(120, 6, 200, 32);
        var button = Buttons.Secondary(UIItem_newsElement.DeleteCaption, cell.ResponseButton_delete);
        button.In(layer.Transform).Sized(160, 56).At(Anchor.Right, -16, 0);
        cell.NoticeBtnOJ = button.Entity;
        // The label is found through the button and kept beside its entity, so the caption can be
        // changed apart from showing or hiding the button.
        cell.Text_NoticeBtn = button.Entity.GetComponentInChildren<Label>()!;
        return layer;
    }

    static Entity Request(Transform parent, UIItem_newsElement cell)
    {
        var layer = Layer(parent, "Request");
        var who = Buttons.Icon("friends", cell.ResponseButton_detail, ButtonKind.Quiet, 72);
        who.In(layer.Transform).At(Anchor.Left, 24, 0);
        // Two lines: who sent the request, then what it is.
        cell.Text_Request = Text(TypeSize.Body, Palette.Text, Alignment.MiddleLeft, true)
            .In(layer.Transform)
            .Fill(120, 8, 330, 8);
        // Accept stands left of Decline, which takes 16 + 140 = 156 from the right edge. Starting
        // at 172 leaves a gap of 16, and Accept ends at 312, inside the 330 that the text leaves
        // free.
        PopupWords
            .Words(ButtonKind.Confirm, ProgressTexts.Accept, cell.ResponseButton_AcceptInvite)
            .In(layer.Transform)
            .Sized(140, 56)
            .At(Anchor.Right, -172, 0);
        // Decline runs the same handler as the notice's delete button, so a change to that method
        // affects both layers.
        PopupWords
            .Words(ButtonKind.Quiet, ProgressTexts.Decline, cell.ResponseButton_delete)
            .In(layer.Transform)
            .Sized(140, 56)
            .At(Anchor.Right, -16, 0);
        return layer;
    }

    static Entity NoticePage() =>
        Dialog
            .For<UI_Popup_NoticePage>(
                DialogSize.Large,
                Word(ProgressTexts.NoticeTitle),
                popup =>
                {
                    // The spacing is 0 so that pages follow each other edge to edge. With pages
                    // 640 wide, each starts 640 after the one before, and a scroll position can be
                    // worked out from the page number alone.
                    var (field, content, scroll) = Strip(PageHeight, 0);
                    popup.Scroll = scroll;
                    popup.ContentTr = content;
                    // Without inertia the strip does not glide on after a drag is released.
                    scroll.Inertia = false;
                    var dots = Layouts.Row(Space.Step);
                    dots.ChildAlignment = Alignment.MiddleCenter;
                    for (var i = 0; i < PageToggles; i++)
                    {
                        // The marks only show which page is open: they cannot be pressed and their
                        // action is empty. The first one starts lit, to match the first page.
                        var dot = Toggles.Radio("", null!, i == 0, () => { });
                        dot.Interactable = false;
                        // A page mark keeps its own width, so that the marks sit together under the page.
                        dot.Width(32).Flexible(0).In(dots);
                        popup.Lst_TogglePage.Add(dot);
                    }
                    popup.DontShowToggle = Toggles.Checkbox(
                        Word(ProgressTexts.DontShowToday),
                        false,
                        popup.ResposeToggleDontShowToday
                    );
                    popup.DontShowToggle.Entity.GetComponentInChildren<Label>()?.Keep(ProgressTexts.DontShowToday);
                    // The field is 24 larger than a page each way, 664 by 344, and the frame's
                    // height below uses the same sum; change them together.
                    var frame = Layouts.Row(0, field.Sized(PageWidth + 24, PageHeight + 24));
                    frame.ChildAlignment = Alignment.MiddleCenter;
                    return [frame.Height(PageHeight + 24), dots.Height(32), popup.DontShowToggle.Height(40)];
                }
            )
            .KeepHeading(ProgressTexts.NoticeTitle);

    static Entity Page()
    {
        var root = UiNode.Create<LayoutElement>("UIItem_NoticePageElement").Sized(PageWidth, PageHeight);
        var page = root.Entity.AddComponent<UIItem_NoticePageElement>();
        // The whole page is the button. The picture is made after it and lies over its icon.
        page.PageButton = Buttons.Icon("news", page.ResponseBtn_OpenNotiUrl, ButtonKind.Quiet, PageHeight);
        page.PageButton.In(root.Transform).Fill();
        page.Image_Notice = Compose.Picture(Compose.Node("Picture", root.Transform), "news", Color.White, false);
        page.Image_Notice.Fill(4, 4, 4, 4);
        // The picture is stretched to the page less 4 on each side, 632 by 312, whatever its own
        // shape; art of another proportion is distorted.
        page.Image_Notice.PreserveAspect = false;
        PictureWords.Over(page.Image_Notice);
        return root.Entity;
    }
}
