/*
 * Builds the store screen and fills the fields of its UI_Store component. Register stores a
 * builder; Build makes the screen frame and calls Body, which adds the tab strip, then the card
 * shop panel, then the shelf. The lists handed to the component are positional: toggles and new
 * marks follow the order of TabNames, and the scroll contents follow the order of ShopElementKind.
 * Reordering either source therefore changes what an index means to the screen.
 */
using System.Numerics;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;
using static Tallowick.Content.Frame.FrameArt;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Store;

/// <summary>
/// The store: the tabs along the top with their new marks, the card shop's countdown and refresh at the right,
/// and a shelf that scrolls sideways with the tiles of the tab shown.
/// </summary>
public static class StoreScreen
{
    const float TabRowHeight = 56;
    const float ShelfGap = 20;

    /// <summary>Tabs in order: tab i + 1 of the shop's tabs.</summary>
    static readonly int[] TabNames =
    [
        StoreTexts.Packages,
        StoreTexts.Gems,
        StoreTexts.Gold,
        StoreTexts.Ranked,
        StoreTexts.Cards,
        StoreTexts.Offers,
    ];

    /// <summary>
    /// The lambda puts off the building, so registering creates no widgets and reads no texts.
    /// </summary>
    public static void Register() => Screen.Register(UI.STORE, () => Build().Entity);

    public static UI_Store Build() =>
        Screen
            .For<UI_Store>(UI.STORE, Frame.FrameTexts.Store, "store", ScreenBody.Open, screen => [Body(screen)])
            .GetComponent<UI_Store>()!;

    /// <summary>
    /// Creates everything below the screen's frame and returns the one component that holds it. The
    /// body has no parent yet; Screen.For receives it in the list that Build's callback returns.
    /// </summary>
    static Component Body(UI_Store screen)
    {
        StoreSprites.Ensure();
        var body = Node("Store", null).AddComponent<LayoutElement>().Flexible(1, 1);
        var names = TabNames.Select(TextDataManager.GetTextData).ToArray();
        // The strip counts from 0 and the screen from 1, hence i + 1: Packages at index 0 is sent
        // as tab 1, and Offers at index 5 as tab 6.
        var tabs = Toggles.Tabs(i => screen.ResponseToggle_Shop(i + 1), 0, names);
        tabs.In(body).Strip(true, TabRowHeight);
        // Ends the strip at 70 percent of the body's width and leaves the rest to the card shop
        // panel, which is 420 wide. The two just fit at a width of 1400, where 30 percent is 420.
        tabs.Rect().AnchorMax = new Vector2(0.7f, 1);
        // Reads the toggles back from the strip's children, so their order is the child order, and
        // a child without a Toggle would put a null in the list.
        var toggles = tabs.Transform.Children.Select(child => child.Entity.GetComponent<Toggle>()!).ToList();
        for (var i = 0; i < toggles.Count; i++)
        {
            // The lambda captures the loop variable, which is fine because ForEach runs it at
            // once, while i still names this tab.
            toggles[i].Entity.GetComponentsInChildren<Label>().ToList().ForEach(label => label.Keep(TabNames[i]));
            var mark = Pills.Badge("!").In(toggles[i].Transform).Floating().At(Anchor.TopRight, 6, 6).Entity;
            // Marks start hidden and are added in tab order, so the mark at index i belongs to the
            // toggle at index i.
            mark.SetActive(false);
            screen.Lst_ShopNewMark.Add(mark);
        }
        screen.Lst_Toggles = toggles;
        // Takes the last toggle, which is the Offers tab. A tab added after Offers in TabNames
        // would take over this field.
        screen.PopupStoreToggleOJ = toggles[^1].Entity;
        screen.ShopCardInfoOJ = CardShopPanel(body.Transform, screen);
        Shelf(body.Transform, screen);
        return body;
    }

    /// <summary>The card shop's countdown to the day's end and its paid refresh.</summary>
    static Entity CardShopPanel(Transform parent, UI_Store screen)
    {
        var panel = Panels.Inset();
        panel.Entity.Name = "Card Shop";
        panel.In(parent).Sized(420, TabRowHeight).At(Anchor.TopRight);
        screen.Text_ShopCardRefreshRemainTime = StoreArt.Text(
            panel.Transform,
            "Countdown",
            Anchor.Left,
            new Vector2(220, 40),
            new Vector2(12, 0),
            TypeSize.Small,
            Palette.Muted,
            Alignment.MiddleLeft
        );
        var refresh = Buttons.Text(ButtonKind.Secondary, "", screen.ResponseBtn_ShopCardListRefresh, 44);
        refresh.Entity.Name = "Refresh";
        refresh.In(panel).Sized(170, 44).At(Anchor.Right, -6, 0);
        // Relies on the node path that the themed button builds. If that path changes, Find yields
        // nothing and the lines below fail.
        var content = refresh.Transform.Find("Face/Content")!;
        // Fetched before the price label joins the same content, so the search can't pick up the
        // price instead of the button's own words.
        var words = content.Entity.GetComponentInChildren<Label>()!;
        words.Text = TextDataManager.GetTextData(StoreTexts.Refresh);
        words.Keep(StoreTexts.Refresh);
        // Keeps 72 free at the right for the cost: the price covers 4 to 44 from the edge and the
        // gem 44 to 70, so the words stop 2 short of the gem.
        words.Rect().Stretch(10, 0, 72, 0);
        var gem = Compose.Picture(Compose.Node("Gem", content), "gem", Color.White, false);
        gem.RaycastTarget = false;
        gem.Sized(26, 26).At(Anchor.Right, -44, 0);
        screen.Text_ShopCardRefreshPrice = Labels
            .Text("10", TypeSize.Body, Palette.Text, Alignment.MiddleLeft)
            .Outlined(2);
        screen.Text_ShopCardRefreshPrice.In(content).Sized(40, 30).At(Anchor.Right, -4, 0);
        return panel.Entity;
    }

    /// <summary>The sideways shelf with one row of tiles a size, and the note of an empty tab.</summary>
    static void Shelf(Transform parent, UI_Store screen)
    {
        var field = Panels.Inset();
        field.Entity.Name = "Shelf";
        // The top inset is the tab row's height plus one step, so the shelf begins just below the
        // tabs and the card shop panel.
        field.In(parent).Fill(0, 0, 0, TabRowHeight + Space.Step);
        var viewport = Fill("Viewport", field.Transform, Space.Step);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Viewport = viewport.Rect();
        scroll.Horizontal = true;
        scroll.Vertical = false;
        // Makes a row for each enum value, in ascending order of value, so a row's place in
        // Lst_ScrollContent is its kind's place in that order. The rows share one viewport and lie
        // over each other.
        foreach (var kind in Enum.GetValues<ShopElementKind>())
        {
            var row = Layouts.Row(ShelfGap).Padded(Space.Of(2), 0);
            row.Entity.Name = "Tiles " + kind;
            row.ChildAlignment = Alignment.MiddleLeft;
            row.In(viewport.Transform);
            var rect = row.Rect();
            // Ties the row to the viewport's left edge over its full height. With the pivot on the
            // left, the row grows to the right as tiles are added and its start stays put.
            rect.AnchorMin = new Vector2(0, 0);
            rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = new Vector2(0, 0.5f);
            rect.SizeDelta = new Vector2(0, 0);
            // Fits the width to the tiles but leaves the height alone, because the anchors already
            // set it.
            row.Entity.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            row.Entity.GetComponent<ContentSizeFitter>()!.VerticalFit = FitMode.Unconstrained;
            screen.Lst_ScrollContent.Add(row.Transform);
        }
        // A scroll view moves one content at a time, so it starts with the first row. This needs
        // at least one ShopElementKind, or the index fails.
        scroll.Content = screen.Lst_ScrollContent[0].Entity.Rect();
        screen.ScrollView = scroll;
        var empty = Labels.Text(
            TextDataManager.GetTextData(StoreTexts.NoProducts),
            TypeSize.Heading,
            Palette.Muted,
            Alignment.MiddleCenter,
            true
        );
        // Sits on the field and not in the viewport, so it neither scrolls nor depends on which
        // row is shown. It starts hidden.
        empty.In(field).Fill(Space.Of(4), 0, Space.Of(4), 0);
        empty.Entity.SetActive(false);
        screen.PreparingProductTxtOJ = empty.Entity;
    }
}
