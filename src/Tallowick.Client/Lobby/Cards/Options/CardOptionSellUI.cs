/*
 * Keeps the list of items picked for sale and redraws cells, price and empty note from it. Adding
 * and removing both end in SetConfig, so the display follows each change, while the sale itself is
 * handed to CardOptionUI.
 */
using System.Globalization;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>The option items picked for sale and their total price by the sell formula of each one's rank.</summary>
public sealed class CardOptionSellUI : CardOptionWindowBaseUI
{
    public RecyclingView SellLoopScrollRect = null!;
    public Label Text_SellPrice = null!;
    public Label Text_Emepty = null!;
    public List<CardOpItemData> Lst_SellOpItemData = [];

    /// <summary>
    /// An index past the end is ignored, as is a row without an option cell.
    /// </summary>
    void Set_ScrollItemData(Transform tr, int idx)
    {
        if (idx < Lst_SellOpItemData.Count && tr.Entity.GetComponent<UIItem_CardOptionItemElement>() is { } cell)
            cell.Set_Config(Lst_SellOpItemData[idx], OpItemUsingKind.Mat);
    }

    public override void SetConfig()
    {
        // Bound once, and before SetCount so the list has a way to fill its cells.
        SellLoopScrollRect.Bind ??= (row, idx) => Set_ScrollItemData(row.Transform, idx);
        SellLoopScrollRect.SetCount(Lst_SellOpItemData.Count, resetPosition: true);
        ApplySellInfo();
    }

    public void AddSellOpItem(CardOpItemData opdata)
    {
        Lst_SellOpItemData.Add(opdata);
        SetConfig();
    }

    public void RemoveSellOpItem(CardOpItemData opdata)
    {
        // Matches by GainOpIdx, so the caller may pass another object for the same item. When none
        // matches, the list is only redrawn.
        var at = Lst_SellOpItemData.FindLastIndex(item => item.GainOpIdx == opdata.GainOpIdx);
        if (at >= 0)
            Lst_SellOpItemData.RemoveAt(at);
        SetConfig();
    }

    public void SetProcessSuccessSell() => Lst_SellOpItemData.Clear();

    public void ReponseBtn_SellOpItem() => CardOptionUI.Getsingleton?.TrySellOptionItem();

    public override void CloseWindow() => Lst_SellOpItemData.Clear();

    /// <summary>The total the server pays: the sell formula of each picked item's rank value.</summary>
    public static float Total(IEnumerable<CardOpItemData> items)
    {
        // Starts at 0 for an empty list, and an item whose rank has no table row adds nothing.
        var tables = TableDataManager.instance;
        var total = 0f;
        foreach (var item in items)
            if (tables.Infos_Ranks.GetValueOrDefault(item.ItRk) is { } rank)
                total += tables.GetValueFromFormulas(FormulaType.SellPrice, rank.RkVal, 0);
        return total;
    }

    void ApplySellInfo()
    {
        // The format rounds to a whole number, so 12.6 shows as 13.
        Text_SellPrice.Text = Total(Lst_SellOpItemData).ToString("0", CultureInfo.InvariantCulture);
        Text_Emepty.Entity.SetActive(Lst_SellOpItemData.Count == 0);
    }
}
