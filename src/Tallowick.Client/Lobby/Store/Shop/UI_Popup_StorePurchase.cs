/*
 * Reads the entry's index from the popup data, looks the entry up and fills the popup from it in a
 * fixed order. Contents builds one list of what the entry gives, and both the tiles and the
 * description lines are made from it, so the two agree in content and order. Whether the
 * first-purchase bonus is in that list depends on isFirstPurchase, which is set while the name is
 * written.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Tables.Shop;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Shop;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Shop;

namespace Tallowick.Client.Lobby.Store.Shop;

/// <summary>
/// Confirms a shop entry before it is bought: what it gives, tile by tile and line by line, and what it costs.
/// It buys nothing itself; its Yes runs the opener's callback.
/// </summary>
public sealed class UI_Popup_StorePurchase : PopupBase
{
    public ushort TargetShopIdx;

    [Optional]
    public Infos_Shop? InfoShop;
    public ShopTitleKind StoreItemShopKnd;
    /// <summary>
    /// Index of the last description line filled, or -1 when there is none.
    /// </summary>
    public int DescriptTxtArrIndex = -1;
    /// <summary>
    /// Set by SetPurchaseProductName and read by Contents.
    /// </summary>
    public bool isFirstPurchase;

    public Label Text_Name = null!;
    public Transform BuyItemParentTr = null!;
    public Entity SaleLabelOJ = null!;
    public Label Text_SalePer = null!;
    public List<Entity> Lst_MsnOJ = [];
    public List<Label> Lst_TextMsn = [];
    public Label Text_OrinPrice = null!;
    public Label Text_BuyPrice = null!;
    public Image Image_BuyType = null!;

    static TableDataManager Tables => TableDataManager.instance;

    public override void Set_Open()
    {
        base.Set_Open();
        Set_StorePurchase();
    }

    void Set_StorePurchase()
    {
        GetSendedData();
        if (TargetShopIdx == 0 || InfoShop is not { } shop)
            return;
        // Must come before SetProductItem and SetDescriptionTxt: it sets isFirstPurchase, without
        // which Contents would use an old value and could miss or wrongly add the bonus.
        SetPurchaseProductName(shop);
        SetProductItem(shop);
        SetSaleLabel(shop);
        SetDescriptionTxt(shop);
        SetPrice(shop);
    }

    void GetSendedData()
    {
        if (PopupData?.m_Datas is not [ushort idx, ..])
            return;
        TargetShopIdx = idx;
        // An unknown index gives null, which stops Set_StorePurchase before it draws.
        InfoShop = Tables.Infos_shops.GetValueOrDefault(idx);
        // The kind is the index without its last two digits: 705 gives 7.
        StoreItemShopKnd = (ShopTitleKind)(idx / 100);
    }

    void SetPurchaseProductName(Infos_Shop shop)
    {
        // Needs both a first-purchase row for the entry and a first purchase still open to the
        // user; an entry without such a row gets no suffix.
        isFirstPurchase =
            Tables.Infos_ShopFirsts.ContainsKey(shop.ShopIdx) && UIItem_StoreElement.IsFirstPurchase(shop.ShopIdx);
        var suffix = isFirstPurchase
            ? string.Format(CultureInfo.InvariantCulture, "({0})", StoreItems.Text(StoreItems.FirstPurchaseText))
            : "";
        Text_Name.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0}{1}",
            StoreItems.EntryName(shop.ShopIdx),
            suffix
        );
    }

    /// <summary>The entry's contents in order: the item sold, each bonus row, the first-purchase bonus, the advert removal.</summary>
    List<(ITEMTYPE Type, uint Idx, int Num, bool First)> Contents(Infos_Shop shop)
    {
        var list = new List<(ITEMTYPE, uint, int, bool)>
        {
            ((ITEMTYPE)shop.SellItTp, shop.SellItIdx, (int)shop.SellItNum, false),
        };
        // Null from the bonus lookup means no bonus rows.
        foreach (var bonus in Tables.Get_ShopBonusItems(shop.ShopIdx) ?? [])
            list.Add((bonus.SellItTp, bonus.SellItIdx, (int)bonus.SellItNum, false));
        // The only item marked First, which gives its description line the first-purchase suffix.
        if (isFirstPurchase && Tables.Infos_ShopFirsts.TryGetValue(shop.ShopIdx, out var first))
            list.Add((first.RwdItTp, first.RwdItIdx, first.RwdItNum, true));
        if (shop.AdDelFlg == 1)
            list.Add((ITEMTYPE.AD_REMOVE, 0, 0, false));
        return list;
    }

    void SetProductItem(Infos_Shop shop)
    {
        // The First mark is ignored here; a first-purchase bonus gets the same kind of tile as the
        // rest.
        foreach (var (type, idx, num, _) in Contents(shop))
            StoreItems.CreateTile(BuyItemParentTr, type, idx, num, StoreTileColumn.EntryPurchase);
    }

    void SetSaleLabel(Infos_Shop shop)
    {
        SaleLabelOJ.SetActive(shop.BuyOriItNum != 0);
        Text_SalePer.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", shop.BuyOriItNum);
    }

    void SetDescriptionTxt(Infos_Shop shop)
    {
        // Starts again from -1 so that a second call fills the lines from the top.
        DescriptTxtArrIndex = -1;
        foreach (var (type, idx, num, first) in Contents(shop))
        {
            var line = StoreItems.DescriptionText(type, idx, num);
            // An item without a description keeps its tile but uses up no line, so the lines have
            // no gaps.
            if (line.Length == 0)
                continue;
            if (first)
                line = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} ({1})",
                    line,
                    StoreItems.Text(StoreItems.FirstPurchaseText)
                );
            // Stops when the labels run out: with 3 labels, a fourth line finds index 2 + 1 equal
            // to the count and is dropped, along with those after it.
            if (DescriptTxtArrIndex + 1 >= Lst_TextMsn.Count)
                break;
            DescriptTxtArrIndex++;
            Lst_TextMsn[DescriptTxtArrIndex].Text = line;
        }
        // Shows the rows up to the last one filled and hides the rest: index 1 shows rows 0 and 1,
        // and -1 hides them all.
        for (var i = 0; i < Lst_MsnOJ.Count; i++)
            Lst_MsnOJ[i].SetActive(i <= DescriptTxtArrIndex);
    }

    void SetPrice(Infos_Shop shop)
    {
        StoreItems.SetPayIcon(Image_BuyType, (ITEMTYPE)shop.BuyItTp);
        Text_OrinPrice.Entity.SetActive(shop.BuyOriItNum != 0);
        // The table holds the price already reduced, so the price before the sale is worked back
        // from it and the percentage.
        Text_OrinPrice.Text = StoreItems.Number(ShopPrice.BeforeSale(shop.BuyItNum, shop.BuyOriItNum));
        Text_BuyPrice.Text = StoreItems.Number(shop.BuyItNum);
    }
}
