using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Lobby.Cards;

/// <summary>
/// The card screen: on the left the equipped set above the panel of the mode (the card chosen, the upgrade,
/// combine or sale slots); on the right the tabs, the list bar and the scrolling grid of cards; over everything,
/// when a card is opened, the detail view with the card's model in a window between its two columns.
/// </summary>
public static partial class CardScreen
{
    /// <summary>The body under the header, design units.</summary>
    const float BodyWidth = 1232;
    const float BodyHeight = 536;
    const float CentreWidth = 464;
    const float ListLeft = CentreWidth + 16;
    const float TabsHeight = 48;
    const float CellGap = 16;

    public static void Register() => Screen.Register(UI.CARD, () => Build().Entity);

    public static UI_Card Build() =>
        Screen
            .For<UI_Card>(UI.CARD, LobbyTexts.Cards, "cards", ScreenBody.Open, static _ => [Body()])
            .GetComponent<UI_Card>()!
            .With(FillBody)
            .With(Detail);

    static UI_Card With(this UI_Card screen, Action<UI_Card> add)
    {
        add(screen);
        return screen;
    }

    /// <summary>The place of the screen's parts in the frame's body.</summary>
    static Component Body()
    {
        var frame = Node("Cards", null);
        var element = frame.AddComponent<LayoutElement>();
        element.IgnoreLayout = true;
        Rect(frame).Stretch();
        return element;
    }

    /// <summary>
    /// Fills the body once the frame is up, so that every part starts awake, also the ones that start hidden
    /// (their words then follow the language from the first showing).
    /// </summary>
    static void FillBody(UI_Card screen)
    {
        var frame = screen.Transform.Find("Body/Cards")!.Entity;
        Centre(screen, At("Centre", frame.Transform, Anchor.TopLeft, new Vector2(CentreWidth, BodyHeight)).Transform);
        ListSide(screen, frame.Transform);
        screen.Lst_BackGround = Backgrounds(frame.Transform);
    }

    /// <summary>
    /// A banner per picking mode across the top of the centre's lower part; in the equip mode, where the list
    /// gives way, a panel in its place that says what to tap. The normal mode has none.
    /// </summary>
    static List<Entity> Backgrounds(Transform parent)
    {
        var equip = Node("Equipment", parent);
        Rect(equip).Stretch(ListLeft, 0, 0, TabsHeight + 8);
        Picture(equip, SpriteNames.PanelDark);
        var words = Fill("Hint", equip.Transform, 48);
        Words(words, CardTexts.EquipHint, TypeSize.Display, Palette.Action).Wrap = true;
        var banners = new List<Entity> { Node("Normal", parent), equip };
        foreach (var text in new[] { CardTexts.UpgradeHint, CardTexts.CombineHint, CardTexts.SellHint })
        {
            var banner = At("Banner", parent, Anchor.TopLeft, new Vector2(CentreWidth, 40), new Vector2(0, -232));
            Picture(banner, SpriteNames.Pill, Palette.Raised);
            Words(banner, text, TypeSize.Body, Palette.Action).Outlined(2);
            banners.Add(banner);
        }
        return banners;
    }

    static void ListSide(UI_Card screen, Transform parent)
    {
        var side = Node("ListSide", parent);
        Rect(side).Stretch(ListLeft, 0, 0, 0);
        Tabs(screen, side.Transform);
        TopMenus(screen, side.Transform);
        screen.ListOJ = Panels.Inset().In(side.Transform).Fill(0, 0, 0, TabsHeight + 8).Entity;
        screen.ListOJ.Name = "List";
        Lists(screen, screen.ListOJ.Transform);
    }

    static void Tabs(UI_Card screen, Transform parent)
    {
        var group = Toggles.Tabs(
            screen.ResponseToggle_CardListView,
            0,
            PopupWords.Of(CardTexts.Heroes),
            PopupWords.Of(CardTexts.Weapons),
            PopupWords.Of(CardTexts.Skills)
        );
        group.In(parent).At(Anchor.TopLeft);
        group.Rect().SizeDelta = new Vector2(420, TabsHeight);
        screen.ToggleGroupOJ = group.Entity;
        var texts = new[] { CardTexts.Heroes, CardTexts.Weapons, CardTexts.Skills };
        var i = 0;
        foreach (var child in group.Transform.Children)
        {
            if (child.Entity.GetComponent<Toggle>() is not { } toggle)
                continue;
            screen.Lst_Toggles.Add(toggle);
            foreach (var label in child.Entity.GetComponentsInChildren<Label>(true))
                if (label.Entity.ActiveInHierarchy)
                    label.Keep(texts[i]);
            var mark = At("New", child, Anchor.TopRight, new Vector2(18, 18), new Vector2(4, 4));
            Picture(mark, SpriteNames.BadgeDot);
            screen.Lst_ToggleNewMark.Add(mark);
            i++;
        }
    }

    /// <summary>The list bar, right-aligned over the list: sell, the card count, the order, the two bundles.</summary>
    static void TopMenus(UI_Card screen, Transform parent)
    {
        var sell = PopupWords.Words(ButtonKind.Danger, CardTexts.Sell, screen.ResponseBtn_TrySell);
        // The count ("12/200") needs no more; the room it leaves keeps a long word for selling clear of the tabs.
        var count = Compose.Node("Count").AddComponent<LayoutElement>().Sized(72, 44);
        screen.Text_CardCount = Labels.Text("0/0", TypeSize.Body, Palette.Text, Alignment.MiddleCenter).Outlined(2);
        screen.Text_CardCount.In(count).Fill();
        var sort = Buttons.Icon("sort", screen.ResponseBtn_Sorting, ButtonKind.Secondary, 48);
        var newest = SortMark("Descending", CardTexts.NewestFirst);
        var lowest = SortMark("Ascending", CardTexts.LowestFirst);
        screen.Lst_CardSortMarkIcon = [newest.Entity, lowest.Entity];
        var common = PopupWords.Words(
            ButtonKind.Secondary,
            CardTexts.AutoCommon,
            () => screen.ResponseBtn_CardBundlForUpgradeMat((int)CardBundleKind.Rank_N)
        );
        var uncommon = PopupWords.Words(
            ButtonKind.Secondary,
            CardTexts.AutoUncommon,
            () => screen.ResponseBtn_CardBundlForUpgradeMat((int)CardBundleKind.Rank_R)
        );
        screen.Lst_ListTopMenus = [sell.Entity, count.Entity, sort.Entity, common.Entity, uncommon.Entity];
        var row = Layouts.Row(Space.Step, common, uncommon, sell, count, newest, lowest, sort);
        row.ChildAlignment = Alignment.MiddleRight;
        row.In(parent).At(Anchor.TopRight);
        row.Rect().SizeDelta = new Vector2(BodyWidth - ListLeft, TabsHeight);
        row.Entity.Name = "ListBar";
    }

    /// <summary>The words beside the sort button that say the order shown.</summary>
    static Component SortMark(string name, int text)
    {
        var mark = Compose.Node(name).AddComponent<LayoutElement>().Sized(100, 44);
        Words(mark.Entity, text, TypeSize.Small, Palette.Muted, Alignment.MiddleRight);
        return mark;
    }

    /// <summary>One viewport, content and recycling grid a tab, all scrolled by the one scroll view of the list.</summary>
    static void Lists(UI_Card screen, Transform parent)
    {
        var area = Fill("Lists", parent, 8);
        var hit = area.AddComponent<Image>();
        hit.Color = Color.Clear;
        area.AddComponent<RectMask>();
        var scroll = area.AddComponent<ScrollView>();
        screen.CardListScroll = scroll;
        for (var tab = 0; tab < 3; tab++)
        {
            var viewport = Fill("Viewport " + tab, area.Transform);
            var content = Node("Content", viewport.Transform);
            var rect = Rect(content);
            rect.AnchorMin = Anchor.TopLeft;
            rect.AnchorMax = Anchor.TopRight;
            rect.Pivot = Anchor.Top;
            rect.SizeDelta = Vector2.Zero;
            var grid = viewport.AddComponent<RecyclingGrid>();
            grid.Scroll = scroll;
            grid.CellSize = CardCellTemplate.Size;
            grid.Spacing = CellGap;
            grid.ColumnSpacing = CellGap;
            grid.Padding = new Tallowick.Engine.Ui.Layout.Padding(0, 0, 8, 8);
            grid.CreateItem = parentTr =>
            {
                var cell = CardCellTemplate.Build();
                cell.Transform.SetParent(parentTr, false);
                return cell;
            };
            grid.Bind = screen.Set_ScrollItemData;
            screen.Lst_ScrollViewPortRectTr.Add(viewport.Rect());
            screen.Lst_ScrollContentTr.Add(rect);
            screen.Lst_LoopScrollRect.Add(grid);
            viewport.SetActive(tab == 0);
        }
        scroll.Viewport = screen.Lst_ScrollViewPortRectTr[0];
        scroll.Content = screen.Lst_ScrollContentTr[0];
        var none = Fill("NoCards", parent, 24);
        Words(none, CardTexts.NoneToPick, TypeSize.Heading, Palette.Muted);
        screen.DoesntHaveCardOJ = none;
    }
}
