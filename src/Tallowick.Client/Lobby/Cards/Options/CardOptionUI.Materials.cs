using Tallowick.Client.Core.Tables;
using Tallowick.Client.Web.Model.Cards;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// The material list of the combine, change and sell windows. An item counts only once, and a locked item is
/// never taken: the server keeps locked items from being used up or sold.
/// </summary>
public sealed partial class CardOptionUI
{
    public void AddMatInCombination(CardOpItemData item)
    {
        var rule = TableDataManager.instance.Infos_OptionItemMixs.GetValueOrDefault(item.ItRk);
        if (rule is null || !Takes(item, TargetCombItOptionData, rule.NeedItNum))
            return;
        MaterialLst.Add(item.GainOpIdx);
        OptionCombinationUI.AddMatOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    public void AddMatInChanges(CardOpItemData item)
    {
        var rule = TableDataManager.instance.Infos_OptionItemChgGolds.GetValueOrDefault(item.ItRk);
        if (rule is null || !Takes(item, TargetChangeItOptionData, rule.MatCnt))
            return;
        MaterialLst.Add(item.GainOpIdx);
        OptionChanageUI.AddMatOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    public void AddMatInSell(CardOpItemData item)
    {
        if (item.OpIdx == 0 || item.LockFlg || MaterialLst.Contains(item.GainOpIdx))
            return;
        MaterialLst.Add(item.GainOpIdx);
        OptionSellUI.AddSellOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    public void RemoveMatInCombination(CardOpItemData item)
    {
        if (!Drop(item))
            return;
        OptionCombinationUI.RemoveMatOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    public void RemoveMatInChanges(CardOpItemData item)
    {
        if (!Drop(item))
            return;
        OptionChanageUI.RemoveMatOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    public void RemoveMatInSell(CardOpItemData item)
    {
        if (!Drop(item))
            return;
        OptionSellUI.RemoveSellOpItem(item);
        OptionInventoryUI.RefreshCellInScroll();
    }

    /// <summary>A material for a target: a live, unlocked item of the target's rank, not the target, while there is room.</summary>
    bool Takes(CardOpItemData item, CardOpItemData? target, int limit) =>
        item.OpIdx != 0
        && !item.LockFlg
        && !MaterialLst.Contains(item.GainOpIdx)
        && MaterialLst.Count < limit
        && target is not null
        && item.GainOpIdx != target.GainOpIdx
        && item.ItRk == target.ItRk;

    bool Drop(CardOpItemData item) => item.OpIdx != 0 && MaterialLst.Remove(item.GainOpIdx);
}
