using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Popups;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>Which popup builds a shop item's tile: each draws the kinds at its own scale.</summary>
public enum StoreTileColumn
{
    EntryPurchase,
    CardPurchase,
    EventOffer,
    PackageA,
    PackageBase,
}

/// <summary>
/// What the store's popups and tiles share: a shop item as a gain record and tile, its line of description,
/// the pay icon of a currency, and the store's own labels.
/// </summary>
public static class StoreItems
{
    public const string GemIcon = "icon_gem_small";
    public const string GoldIcon = "icon_glod_small";
    public const string BlackcoinIcon = "icon_blackcoin_small";

    /// <summary>Localised text of the first-purchase bonus.</summary>
    public const int FirstPurchaseText = 605;

    /// <summary>Localised text that follows a remaining time ("left").</summary>
    public const int RemainText = 597;

    /// <summary>Notice when a rewarded advert did not play to its end.</summary>
    public const int AdvertFailedText = 515;

    const int SkillNameOffset = 10000;
    const int OptionNameOffset = 20000;

    static User Player => UserDataManager.instance.user;

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pay icon of a currency; none for one the store does not take.</summary>
    public static string? PayIcon(ITEMTYPE type) =>
        type switch
        {
            ITEMTYPE.GEM => GemIcon,
            ITEMTYPE.GOLD => GoldIcon,
            ITEMTYPE.BLACKCOIN => BlackcoinIcon,
            _ => null,
        };

    /// <summary>Sets the icon of a currency and shows it; another type leaves the picture as it was.</summary>
    public static void SetPayIcon(Image? icon, ITEMTYPE type)
    {
        if (icon.Live() is not { } live)
            return;
        if (PayIcon(type) is { } name && Core.Images.ImageManager.Getsingleton.Get_Sprite(name) is { } sprite)
            live.Sprite = sprite;
        live.Entity.SetActive(true);
    }

    /// <summary>The gain record a shop item stands for: goods by their amount, cards and option items at the rank the amount holds.</summary>
    public static GainItem? Record(ITEMTYPE type, uint idx, int amount, StoreTileColumn column) =>
        type switch
        {
            ITEMTYPE.GEM or ITEMTYPE.GOLD or ITEMTYPE.BLACKCOIN => new GainItem(type, amount),
            ITEMTYPE.CashGem when column == StoreTileColumn.EventOffer => new GainItem(type, amount),
            ITEMTYPE.AD_REMOVE
            or ITEMTYPE.MONTH_CASH
            or ITEMTYPE.CashGem
            or ITEMTYPE.BOX
            or ITEMTYPE.USEITEM
            or ITEMTYPE.EVENTITEM => new GainItem(type, (int)idx, amount),
            ITEMTYPE.UNIT => new GainItem(type, new User_Units(0, idx, (ushort)amount, 1)) { num = 1 },
            ITEMTYPE.WEAPON => new GainItem(type, new User_weapon(0, idx, 1, (byte)amount)) { num = 1 },
            ITEMTYPE.SKILL => new GainItem(type, new User_Skill(0, idx, 1, (byte)amount)) { num = 1 },
            ITEMTYPE.OPTIONITEM => new GainItem(type, new User_OptionItem { OpIdx = idx, ItRk = (byte)amount })
            {
                num = 1,
            },
            _ => null,
        };

    /// <summary>The scale of a kind's tile in a popup; none when that popup makes no tile of it.</summary>
    public static float? Scale(ITEMTYPE type, StoreTileColumn column)
    {
        var card = type is ITEMTYPE.UNIT or ITEMTYPE.WEAPON or ITEMTYPE.SKILL;
        return (type, column) switch
        {
            (_, StoreTileColumn.EventOffer) when type != ITEMTYPE.EVENTITEM && Known(type) => 1f,
            (ITEMTYPE.OPTIONITEM, StoreTileColumn.EntryPurchase) => 0.65f,
            (ITEMTYPE.OPTIONITEM, StoreTileColumn.CardPurchase) => 0.5f,
            (ITEMTYPE.OPTIONITEM, StoreTileColumn.PackageA) => 0.85f,
            (ITEMTYPE.OPTIONITEM, _) => null,
            (ITEMTYPE.AD_REMOVE or ITEMTYPE.MONTH_CASH, StoreTileColumn.PackageA or StoreTileColumn.PackageBase) => 1f,
            _ when card && column is StoreTileColumn.EntryPurchase or StoreTileColumn.CardPurchase => 0.5f,
            _ when card && column == StoreTileColumn.PackageA => 0.7f,
            _ when card => 1f,
            _ when Known(type) && column != StoreTileColumn.EventOffer => 0.7f,
            _ => null,
        };
    }

    static bool Known(ITEMTYPE type) =>
        type
            is ITEMTYPE.GEM
                or ITEMTYPE.GOLD
                or ITEMTYPE.BLACKCOIN
                or ITEMTYPE.AD_REMOVE
                or ITEMTYPE.MONTH_CASH
                or ITEMTYPE.CashGem
                or ITEMTYPE.UNIT
                or ITEMTYPE.WEAPON
                or ITEMTYPE.SKILL
                or ITEMTYPE.BOX
                or ITEMTYPE.USEITEM
                or ITEMTYPE.EVENTITEM
                or ITEMTYPE.OPTIONITEM;

    /// <summary>Puts a shop item's tile into a container at its popup's scale; a kind the popup does not draw makes none.</summary>
    public static UIItem_GainItem? CreateTile(
        Transform? parent,
        ITEMTYPE type,
        uint idx,
        int amount,
        StoreTileColumn column
    )
    {
        if (
            parent is null
            || Scale(type, column) is not { } scale
            || Record(type, idx, amount, column) is not { } record
        )
            return null;
        if (UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_GAINITEM, parent) is not UIItem_GainItem tile)
            return null;
        tile.Set_GainItemInfo(record, scale);
        var element = tile.Entity.GetComponent<LayoutElement>() ?? tile.Entity.AddComponent<LayoutElement>();
        element.PreferredWidth = element.MinWidth = tile.Rect().SizeDelta.X;
        element.PreferredHeight = element.MinHeight = tile.Rect().SizeDelta.Y;
        return tile;
    }

    /// <summary>A shop item's line of description; empty for a kind that has none.</summary>
    public static string DescriptionText(ITEMTYPE type, uint index, int amount) =>
        type switch
        {
            ITEMTYPE.GEM => Format(53, Number(amount)),
            ITEMTYPE.GOLD => Format(66, Number(amount)),
            ITEMTYPE.AD_REMOVE => Text(47),
            ITEMTYPE.MONTH_CASH => Text(48),
            ITEMTYPE.CashGem => Format(65, Number(amount)),
            ITEMTYPE.UNIT => Format(67, OfferName(type, index)),
            ITEMTYPE.WEAPON => Format(68, OfferName(type, index)),
            ITEMTYPE.SKILL => Format(69, OfferName(type, index)),
            ITEMTYPE.USEITEM => Format(index == 2 ? 29 : 30, Number(amount)),
            ITEMTYPE.EVENTITEM => index == 1 ? Text(31) : "",
            ITEMTYPE.OPTIONITEM => Format(385, OfferName(type, index)),
            _ => "",
        };

    /// <summary>A card-shop offer's name: a hero's or weapon's text, a skill's at index + 10000, an option item's at + 20000.</summary>
    public static string OfferName(ITEMTYPE type, uint index)
    {
        var text = type switch
        {
            ITEMTYPE.UNIT or ITEMTYPE.WEAPON => Text((int)index),
            ITEMTYPE.SKILL => Text((int)index + SkillNameOffset),
            ITEMTYPE.OPTIONITEM => Text((int)index + OptionNameOffset),
            _ => "",
        };
        return text.Length > 0 ? text : TableName(type, index);
    }

    /// <summary>The name a card's table row carries, for a card without a translated name.</summary>
    static string TableName(ITEMTYPE type, uint index)
    {
        var tables = TableDataManager.instance;
        return type switch
        {
            ITEMTYPE.UNIT => tables.Infos_units.GetValueOrDefault(index)?.UnitName ?? "",
            ITEMTYPE.WEAPON => tables.Infos_weapons.GetValueOrDefault(index)?.WpnName ?? "",
            ITEMTYPE.SKILL => tables.Infos_Skills.GetValueOrDefault(index)?.SkillName ?? "",
            ITEMTYPE.OPTIONITEM => tables.GetOptionItemName(index),
            _ => "",
        };
    }

    public static string Text(int index) => TextDataManager.GetTextData(index);

    static string Format(int index, string value)
    {
        var format = Text(index);
        return format.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, format, value)
            : format;
    }

    /// <summary>The server's name of a shop entry.</summary>
    /// <summary>
    /// After the gains of an entry that sells an event ticket, itself or as a bonus: the code the server issued
    /// with it, the newest the player holds.
    /// </summary>
    public static void ShowIssuedCode(ushort shopIdx)
    {
        if (!TableDataManager.instance.IsExistSellItem(shopIdx, ITEMTYPE.EVENTITEM))
            return;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPCONFIRMCODE,
            new UIPopupData([Frame.Codes.ConfirmCodePopupKind.PavoLandTicket, Player.GetLastestIssedCode()])
        );
    }

    public static string EntryName(ushort shopIdx) => TextDataManager.GetTextData(TextType.ShopItemName, shopIdx);

    public static string EntryDescription(ushort shopIdx) =>
        TextDataManager.GetTextData(TextType.ShopItemDescript, shopIdx);

    /// <summary>How many times the player bought an entry in its current period; 0 without a record.</summary>
    public static int Bought(ushort shopIdx) =>
        Player.User_ShopLimits.TryGetValue(shopIdx, out var limit) ? limit.PurchaseCnt : 0;

    /// <summary>
    /// True when an entry can be bought no more this period: its count has reached the limit (or passed it),
    /// or its period still blocks it. A limit of 0 is no limit.
    /// </summary>
    public static bool SoldOut(Core.Tables.Shop.Infos_Shop shop) =>
        shop.PurLimitKnd != Web.Model.Shop.ShopPurLimitKind.None
        && shop.PurLimit != 0
        && (Bought(shop.ShopIdx) >= shop.PurLimit || OverLimitTime(shop));

    static bool OverLimitTime(Core.Tables.Shop.Infos_Shop shop) =>
        Player.IsOverLimitTimeOfBoughtShopItem(shop.PurLimitKnd, shop.ShopIdx);

    /// <summary>The picture of an entry's image row of kind 1, when it has one.</summary>
    public static string? PictureName(ushort shopIdx) =>
        TableDataManager.instance.Infos_ShopImgPaths.TryGetValue(shopIdx, out var rows)
        && rows.TryGetValue(1, out var row)
        && !string.IsNullOrEmpty(row.ImagePath)
            ? row.ImagePath
            : null;

    /// <summary>A rewarded advert that failed: the plain notice, nothing bought.</summary>
    public static void AdvertFailed() =>
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPNOTICENORMAL,
            new UIPopupData("", Text(AdvertFailedText), null)
        );
}
