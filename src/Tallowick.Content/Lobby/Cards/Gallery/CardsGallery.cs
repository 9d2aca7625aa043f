/*
 * Registers gallery pages that show the card screen's option panel, the boost popup, the draw
 * tiles and the guide book, each in one fixed state. A page has a build step, which fills the
 * shared user through CardsSample and places the screen, and most also have an open step that
 * drives the live UI into the wanted state. The option pages share Panel, which opens the rifle's
 * detail view and then runs a small action on CardOptionUI. The guide-book pages share Book for
 * building and OpenBook or Detail for opening. Open steps look up singletons or scene objects, so
 * they need the build step to have run first.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Lobby.Cards;
using Tallowick.Client.Lobby.Cards.Book;
using Tallowick.Client.Lobby.Cards.Draw;
using Tallowick.Client.Lobby.Cards.Options;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Content.Gallery;
using Tallowick.Content.Lobby;
using Tallowick.Content.Lobby.Cards.Book;
using Tallowick.Content.Lobby.Cards.Options;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Screen = Tallowick.Content.Theme.Screen;

namespace Tallowick.Content.Lobby.Cards.Gallery;

/// <summary>Gallery pages of the option panel in each of its states, the boost list, the draw tiles and the guide book.</summary>
public sealed class CardsGallery : IContentModule
{
    /// <summary>
    /// Only registers pages. The lambdas touch the user data and the UI when they are run, not
    /// here, so the order of registration does not depend on sample data being loaded.
    /// </summary>
    public static void Register()
    {
        // The empty action leaves the panel as Set_CardDetailView shows it, which makes this the
        // baseline for the other option pages.
        Panel("option-slots", _ => { });
        Panel("option-slot-window", p => p.OpenSlot(1));
        Panel("option-slot-locked", p => p.OpenSlot(4));
        Panel(
            "option-picked",
            p =>
            {
                // Slot 3 holds nothing in the sample, since the rifle's gear has EqSlotIdx 1 and
                // 2, so the picked item is shown against an empty slot.
                p.OpenSlot(3);
                p.OpenWindowView(CardOptionWindowKind.SelectItInfo, Item(5));
            }
        );
        Panel(
            "option-picked-refused",
            p =>
            {
                p.OpenSlot(3);
                // Differs from the page above only in the item: gain 10 is 42501 with ItRk 5,
                // where gain 5 is 42301 with ItRk 2.
                p.OpenWindowView(CardOptionWindowKind.SelectItInfo, Item(10));
            }
        );
        Panel(
            "option-combine",
            p =>
            {
                p.OpenSlot(1);
                p.OptionSlotItInfomationUI.ResponseBtn_TryCombnationOptionItem();
                p.OpenWindowView(CardOptionWindowKind.CombInfo, Item(3));
                // The inventory gets the same kind and item as the window, so both sides of the
                // panel work from the same base item. Gains 3, 4 and 5 are all ItRk 2, unlocked
                // and not fitted.
                p.OptionInventoryUI.SetExceptOpItems(CardOptionWindowKind.CombInfo, Item(3));
                p.AddMatInCombination(Item(4));
                p.AddMatInCombination(Item(5));
            }
        );
        Panel(
            "option-change",
            p =>
            {
                p.OpenSlot(1);
                p.OpenWindowView(CardOptionWindowKind.ChangeInfo, Item(1));
                p.OptionInventoryUI.SetExceptOpItems(CardOptionWindowKind.ChangeInfo, Item(1));
                // Set before SetConfig, so the count is already in place when the window is
                // configured.
                p.OptionChanageUI.ContinusChgUsingGemCnt = 1;
                p.OptionChanageUI.SetConfig(Item(1));
                // Gain 9 is 42102 with ItRk 3, the same rank as the base item 42101 under gain 1.
                p.AddMatInChanges(Item(9));
            }
        );
        Panel(
            "option-sell",
            p =>
            {
                p.OpenSlot(1);
                p.OptionInventoryUI.ResponseBtn_TrySell();
                // Gains 3, 6 and 8 are neither fitted nor locked, and have ItRk 2, 1 and 4, so the
                // sale mixes ranks.
                p.AddMatInSell(Item(3));
                p.AddMatInSell(Item(6));
                p.AddMatInSell(Item(8));
            }
        );
        Panel(
            "option-tooltip",
            p =>
            {
                p.OpenSlot(1);
                p.OptionInventoryUI.SetOptionItemToolTipInInventory(true, p.OptionInventoryUI.Transform, Item(8));
            }
        );
        Panel(
            "option-success-combine",
            p =>
            {
                p.OpenSlot(1);
                var view = p.OptionUpgSuccessViewUI;
                var before = Item(3);
                // Reuses the gain and item index of stored item 3 but passes 1 as the fourth
                // value, while the sample stores that item with ItRk 2. Set_Config comes before
                // the view is enabled, so it appears already filled.
                view.Set_Config(
                    new CardOpItemData(before.GainOpIdx, before.OpIdx, false, 1, before.ItOpRk),
                    CardOptionUpgradeSuccessViewUI.JobSuccessViewKind.Combination
                );
                p.EnableViewUpgradeSuccessUI();
            }
        );
        Panel(
            "option-success-change",
            p =>
            {
                p.OpenSlot(1);
                var view = p.OptionUpgSuccessViewUI;
                // Uses gain 1 with item index 42103, while the sample stores 42101 under gain 1,
                // so the same gain number stands for two different items here.
                view.Set_Config(
                    new CardOpItemData(1, 42103, false, 3, [1, 1, 1]),
                    CardOptionUpgradeSuccessViewUI.JobSuccessViewKind.Changes
                );
                p.EnableViewUpgradeSuccessUI();
            }
        );
        GalleryPages.Register(new GalleryPage("buff-list", root => Buffs(root, true)));
        GalleryPages.Register(new GalleryPage("buff-list-empty", root => Buffs(root, false)));
        GalleryPages.Register(new GalleryPage("draw-tiles", Tiles));
        GalleryPages.Register(new GalleryPage("guide-book", root => Book(root), OpenBook));
        GalleryPages.Register(
            new GalleryPage("guide-book-hero", root => Book(root), () => Detail(b => b.OpenCardInfo(Card(10001), 1)))
        );
        GalleryPages.Register(
            new GalleryPage(
                "guide-book-weapon",
                root => Book(root),
                () => Detail(b => b.OpenCardInfo(Card((int)CardsSample.RifleIdx), 2))
            )
        );
        GalleryPages.Register(
            new GalleryPage("guide-book-skill", root => Book(root), () => Detail(b => b.OpenCardInfo(Card(30101), 0)))
        );
        GalleryPages.Register(
            new GalleryPage(
                "guide-book-option",
                root => Book(root),
                () => Detail(b => b.OpenOptionCardInfo(new User_OptionItem { OpIdx = 42101, ItRk = 1 }, 2))
            )
        );
    }

    /// <summary>
    /// The gain must be one that CardsSample.Fill stores, 1 to 13. The null check is suppressed, so
    /// an unknown gain passes null on to the panel instead of failing here.
    /// </summary>
    static CardOpItemData Item(ushort gain) => UserDataManager.instance.user.GetCardOpItemData(gain)!;

    /// <summary>
    /// Makes a card by table index alone. The first value is 0, which is no gain key of the
    /// sample's units or weapons, unlike RifleCard, which carries the rifle's own gain.
    /// </summary>
    static CardInfo Card(int idx) => new(0, idx, 1, 1, 0, false, 0);

    /// <summary>The card screen with the rifle's details open, the option panel in the state a page asks for.</summary>
    static void Panel(string name, Action<CardOptionUI> state) =>
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    // The user is filled before the screen is instantiated, so the screen is
                    // created with the sample already in place.
                    CardsSample.Fill();
                    Framed(root, UI.CARD);
                },
                () =>
                {
                    var card = UI_Card.Getsingleton;
                    card.set_Open();
                    // The selected card and list kind are set before the detail view is shown, and
                    // the page's action runs last, because it works on the option panel of that
                    // open view.
                    card.NowSelectCardInfo = CardsSample.RifleCard();
                    card.NowCardListViewKind = CardListKind.Weapon;
                    card.Set_CardDetailView(CardDetailViewKind.DetailInfo, CardsSample.RifleCard());
                    state(CardOptionUI.Getsingleton!);
                }
            )
        );

    /// <summary>
    /// Puts a screen between the lobby and its top bar. PopupGallery.Lobby must leave the lobby and
    /// the top bar as the last two children of root, in that order.
    /// </summary>
    static Entity Framed(Transform root, UI kind)
    {
        PopupGallery.Lobby(root);
        // Both are taken before the new screen is parented; afterwards the last child would be the
        // screen and the indexes would pick the wrong entities.
        var (lobby, top) = (root.Children[^2], root.Children[^1]);
        lobby.Entity.SetActive(false);
        var screen = World.Current.Instantiate(Screen.PathOf(kind))!;
        screen.Transform.SetParent(root, false);
        // The screen was added last, so the top bar is moved behind it in the child order, which
        // draws it above the screen.
        top.SetAsLastSibling();
        return screen;
    }

    /// <summary>
    /// Opens the boost popup over the lobby, either with the sample's boosts or with none.
    /// </summary>
    static void Buffs(Transform root, bool some)
    {
        var user = CardsSample.Fill();
        if (!some)
        {
            // Fill has just put boosts in force, so the empty page undoes them afterwards. An end
            // time of DateTime.MinValue lies in the past, and clearing the used items removes the
            // remaining two. The next Fill writes them again.
            user.clan_Clans.GoldBufTm = user.clan_Clans.ExpBufTm = DateTime.MinValue;
            user.User_UseItems.Clear();
        }
        PopupGallery.Open(PopupGallery.Lobby(root), UIPOPUP.POPUPBUFFITEMLIST, new UIPopupData(null));
    }

    /// <summary>
    /// Lays out four card tiles and three option tiles in one row. It needs no open step, because
    /// each tile is configured as it is made.
    /// </summary>
    static void Tiles(Transform root)
    {
        CardsSample.Fill();
        PopupGallery.Lobby(root);
        var row = Layouts.Row(Space.Of(3)).Padded(Space.Of(4));
        row.In(root).Fill(0, 200, 0, 200);
        row.Aligned(Tallowick.Engine.Ui.Alignment.MiddleCenter);
        // 20901 appears twice, with the lock check on and off, so the two results can be compared.
        // The sample stores no 20901.
        foreach (var (idx, lockCheck) in new[] { (10001, true), (20901, true), (30212, true), (20901, false) })
        {
            var tile = World.Current.Instantiate(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_DRAWITEMCARD)))!;
            tile.Transform.SetParent(row.Transform, false);
            tile.GetComponent<UIItem_DrawItemCard>()!.Set_Config(Card(idx), lockCheck);
        }
        foreach (var (idx, rank) in new[] { (42101u, (byte)2), (41401u, (byte)4), (43002u, (byte)5) })
        {
            var tile = World.Current.Instantiate(ObjectPoolManager.TemplatePathOf(nameof(UIITEM.ITEM_DRAWOPITEMCARD)))!;
            tile.Transform.SetParent(row.Transform, false);
            tile.GetComponent<UIItem_DrawOpItemCard>()!
                .Set_UserOpItemInfo(new User_OptionItem { OpIdx = idx, ItRk = rank });
        }
    }

    /// <summary>
    /// Builds the lobby stage and the framed guide book but does not open it; OpenBook or Detail
    /// does that afterwards.
    /// </summary>
    static void Book(Transform root)
    {
        CardsSample.Fill();
        LobbyStage.Build();
        Framed(root, UI.GUIDEBOOK);
    }

    static void OpenBook() => World.Current.FindFirst<UI_GuideBook>()!.set_Open();

    /// <summary>
    /// Opens the book first and then runs the action on it, so the detail is shown over an open
    /// book.
    /// </summary>
    static void Detail(Action<UI_GuideBook> open)
    {
        OpenBook();
        open(World.Current.FindFirst<UI_GuideBook>()!);
    }
}
