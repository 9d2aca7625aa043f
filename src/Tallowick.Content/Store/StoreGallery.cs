/*
 * Registers the gallery pages for the store, its popups, the box screen and the house advert, and
 * supplies the data they show. A page's builder first calls Fill, which loads tables, texts and
 * pictures into shared singletons and writes the sample player's records, and then builds its part
 * under the page root. Store and drawing pages have a second step, OpenStore or OpenDrawing, which
 * finds the built screen in the world and so needs the builder to have run. Fill runs again for
 * each page built, so its steps must bear repeating.
 */
using System.Text.Json;
using SkiaSharp;
using Tallowick.Client.Core.Clock;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Store.Drawing;
using Tallowick.Client.Lobby.Store.Shop;
using Tallowick.Client.Web;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Content.Frame;
using Tallowick.Content.Gallery;
using Tallowick.Content.Popups;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Store;

/// <summary>
/// Gallery pages of the store, its tiles and popups, the box screen and the house advert, filled with the
/// shipped tables and a player who has bought a few things.
/// </summary>
public static class StoreGallery
{
    /// <summary>
    /// The card shop's sample entries, stored by shop index. They take in no sale, part sales, a
    /// sale of 100 percent and an entry already bought.
    /// </summary>
    static readonly (ushort Shop, ITEMTYPE Type, uint Idx, byte Rank, byte Sale, bool Bought)[] Offers =
    [
        (501, ITEMTYPE.UNIT, 10003, 2, 0, false),
        (502, ITEMTYPE.WEAPON, 20300, 3, 30, false),
        (503, ITEMTYPE.SKILL, 30103, 1, 50, false),
        (504, ITEMTYPE.OPTIONITEM, 41102, 2, 0, true),
        (505, ITEMTYPE.WEAPON, 20500, 4, 20, false),
        (506, ITEMTYPE.UNIT, 10002, 1, 100, false),
    ];

    public static void Register()
    {
        foreach (
            var tab in new[]
            {
                ShopTitleKind.Package,
                ShopTitleKind.Gem,
                ShopTitleKind.Gold,
                ShopTitleKind.Ranking,
                ShopTitleKind.Card,
            }
        )
        {
            var kind = tab;
            // The name comes from the enum member, so Gem gives store-gem; the invariant lower
            // casing keeps it the same under any system culture.
            GalleryPages.Register(
                new GalleryPage("store-" + kind.ToString().ToLowerInvariant(), Store, () => OpenStore(kind))
            );
        }
        Popup("popup-store-purchase", UIPOPUP.POPUPSTOREPURCHASE, 101);
        // 502 is the weapon at 30 percent off in Offers, so the two have to change together.
        Popup("popup-store-purchase-card", UIPOPUP.POPUPSTOREPURCHASECARD, 502);
        // 601 is also the index that Fill writes into User_ShopPopupInfo along with the offer's
        // times.
        Popup("popup-store-event", UIPOPUP.POPUPSTOREEVENT, 601);
        Popup("popup-store-package-a", UIPOPUP.POPUPSTOREPACKAGEA, 104);
        Popup("popup-store-package-b", UIPOPUP.POPUPSTOREPACKAGEB, 102);
        GalleryPages.Register(new GalleryPage("screen-drawing", Drawing, () => OpenDrawing(0)));
        GalleryPages.Register(new GalleryPage("screen-drawing-detail", Drawing, () => OpenDrawing(3)));
        GalleryPages.Register(new GalleryPage("house-advert", Advert));
    }

    static void Popup(string name, UIPOPUP kind, ushort shopIdx) =>
        GalleryPages.Register(
            new GalleryPage(
                name,
                root =>
                {
                    Fill();
                    PopupGallery.Open(PopupGallery.Lobby(root), kind, new UIPopupData([shopIdx]));
                }
            )
        );

    /// <summary>The shipped tables, the server's shop texts, the content server's pictures and a player's store records.</summary>
    public static void Fill()
    {
        StoreSprites.Ensure();
        var tables = TableDataManager.instance;
        // The defaults are loaded only when the shop table is empty, so tables already in place
        // are kept. The content is wrapped in a Data object before it is handed over.
        if (tables.Infos_shops.Count == 0)
            tables.Set_tableData(
                "{\"Data\":" + TableContent.LoadDefault().ToReplyData(DateTime.Now).ToJsonString() + "}"
            );
        ServerTexts();
        Pictures();
        var user = UserDataManager.instance.user;
        var now = TimeManager.Instance.Get_nowTime();
        // Assigning by key replaces an earlier entry, where Add would throw once a second page
        // calls Fill.
        user.User_Goods[ITEMTYPE.GEM] = new User_Good(ITEMTYPE.GEM, 1240, now);
        user.User_Goods[ITEMTYPE.GOLD] = new User_Good(ITEMTYPE.GOLD, 38500, now);
        user.User_Goods[ITEMTYPE.LV] = new User_Good(ITEMTYPE.LV, 7, now);
        user.User_ShopLimits[304] = new User_ShopLimit
        {
            ShopIdx = 304,
            PurchaseCnt = 2,
            mtime = now.AddHours(-1),
        };
        user.User_ShopLimits[103] = new User_ShopLimit
        {
            ShopIdx = 103,
            PurchaseCnt = 1,
            mtime = now.AddDays(-3),
        };
        user.User_ShopFirsts[ShopTitleKind.Gem] = new User_ShopFirst { ShopKnd = ShopTitleKind.Gem, SpBitFlg = 1 };
        user.User_Ads[AdItemKind.FreeGem] = new User_Ad
        {
            AdItemKnd = AdItemKind.FreeGem,
            ShowCnt = 1,
            mtime = now.AddMinutes(-12),
        };
        user.User_Ads[AdItemKind.FreeBox] = new User_Ad
        {
            AdItemKnd = AdItemKind.FreeBox,
            ShowCnt = 1,
            mtime = now.AddMinutes(-50),
        };
        user.User_ShopCardInfo.RsCnt = 1;
        foreach (var (shop, type, idx, rank, sale, bought) in Offers)
            user.User_ShopCardItems[shop] = new User_ShopCardItem
            {
                ShopIdx = shop,
                SellItTp = type,
                SellItIdx = idx,
                ItRk = rank,
                SalePer = sale,
                BuyFlag = bought,
            };
        user.User_ShopPopupInfo.ShopIdx = 601;
        // The offer opened 3 minutes ago and has 7 minutes 24 seconds left; its cooldown ends 20
        // minutes after that, 27 minutes 24 seconds from now.
        user.User_ShopPopupInfo.OpTm = now.AddMinutes(-3);
        user.User_ShopPopupInfo.StayEndTm = now.AddMinutes(7).AddSeconds(24);
        user.User_ShopPopupInfo.OpCoolTm = user.User_ShopPopupInfo.StayEndTm.AddMinutes(20);
    }

    /// <summary>
    /// Hands shop names to WebHost as kind 1 and descriptions as kind 2, in the chosen language, or
    /// in English when that has no file. An absent section is skipped and a null text becomes an
    /// empty one, but a key that is not a whole number makes int.Parse throw.
    /// </summary>
    static void ServerTexts()
    {
        var language = TextResources.FolderOf((LanguageCode)OptionSetting.instance.usingLangueage);
        var path = ContentFiles.PathOf($"server_texts/{language}.json");
        if (!File.Exists(path))
            path = ContentFiles.PathOf("server_texts/en.json");
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        var kinds = new[] { ("ShopItemName", 1), ("ShopItemDescript", 2) };
        foreach (var (section, kind) in kinds)
            if (file.RootElement.TryGetProperty(section, out var texts))
                foreach (var text in texts.EnumerateObject())
                    WebHost.StoreServerText(
                        kind,
                        int.Parse(text.Name, System.Globalization.CultureInfo.InvariantCulture),
                        text.Value.GetString() ?? ""
                    );
    }

    /// <summary>The content server's pictures, drawn here from their sources as the local server draws them.</summary>
    static void Pictures()
    {
        var images = ImageManager.Getsingleton;
        var folder = ContentFiles.PathOf("pictures");
        if (!Directory.Exists(folder))
            return;
        foreach (var path in Directory.GetFiles(folder, "*.svg"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            // Names already held are skipped, so a later Fill does not draw them again.
            if (images.Dic_AllSprites.ContainsKey(name))
                continue;
            using var svg = new Svg.Skia.SKSvg();
            if (svg.Load(path) is not { } picture)
                continue;
            var bounds = picture.CullRect;
            // Drawn at twice the size, with the canvas scaled to match. The cast comes before the
            // doubling, so a width of 64.5 becomes 64 and then 128, not 129.
            using var surface = SKSurface.Create(new SKImageInfo((int)bounds.Width * 2, (int)bounds.Height * 2));
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Scale(2f);
            surface.Canvas.DrawPicture(picture);
            using var image = surface.Snapshot();
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            if (ImageDecoder.Decode(name, png.AsSpan()) is { } texture)
                images.Add_Sprite(name, ImageDecoder.ToSprite(texture));
        }
    }

    static void Store(Transform root)
    {
        Fill();
        PopupGallery.Lobby(root);
        // The index counts from the end, so it depends on the order in which Lobby adds its
        // children: the one before the last is hidden here.
        root.Children[^2].Entity.SetActive(false);
        World.Current.Instantiate(Theme.Screen.PathOf(UI.STORE))!.Transform.SetParent(root, false);
        // The store is now last, so the same index means the child that was last before it. Moving
        // that to the end puts it over the store: A, B, Store becomes A, Store, B.
        root.Children[^2].SetAsLastSibling();
    }

    static void OpenStore(ShopTitleKind tab)
    {
        var screen = World.Current.FindFirst<UI_Store>()!;
        if (tab != ShopTitleKind.Card)
        {
            screen.Set_BaseData(new UIData([tab]));
            screen.set_Open();
            return;
        }
        // The card tab skips Set_BaseData and set_Open and calls the screen's steps one by one, so
        // a change to what set_Open does will not reach this page by itself.
        screen.ShopKnd = tab;
        screen.Activate_Toggle(tab);
        screen.Actiave_ScrollContent(tab);
        screen.ShopCardInfo();
        screen.ShopCardList();
        screen.SetShopNewMark();
        screen.ShopCardInfoOJ.SetActive(true);
        screen.PopupStoreToggleOJ.SetActive(false);
        Client.Lobby.Frame.Top.UI_Top.Getsingleton.Active_TopUI(true);
    }

    static void Drawing(Transform root)
    {
        Fill();
        PopupGallery.Lobby(root);
        root.Children[^2].Entity.SetActive(false);
        World.Current.Instantiate(Theme.Screen.PathOf(UI.DRAWING))!.Transform.SetParent(root, false);
        root.Children[^2].SetAsLastSibling();
    }

    /// <summary>
    /// A detail of 0 shows just the screen; another number is passed on to the detail view, which
    /// is opened only after set_Open.
    /// </summary>
    static void OpenDrawing(int detail)
    {
        var screen = World.Current.FindFirst<UI_Drawing>()!;
        screen.set_Open();
        if (detail != 0)
            screen.ResponseBtn_OnBoxDetailView(detail);
    }

    static void Advert(Transform root)
    {
        Fill();
        PopupGallery.Lobby(root);
        // Build is called directly, so this page does not rely on HouseAdvert.Register. The tree
        // is attached to the root before Play starts the panel.
        var advert = HouseAdvert.Build();
        advert.Transform.SetParent(root, false);
        advert.GetComponent<AdvertPanel>()!.Play(true, null, static () => { });
    }
}
