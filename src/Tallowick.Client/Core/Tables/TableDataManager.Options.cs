/*
 * Loads the option item tables and looks up option items and their display texts. Each load method
 * gives ReadRows a callback that fills one record and stores it by its key, a later row replacing
 * an earlier one with the same key. Columns that repeat with a number in their name are gathered
 * into arrays inside the record. The name lookups hold no texts themselves: they add an index,
 * type or effect kind to a fixed base and ask TextDataManager for that id.
 */
using System.Text.Json;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables;

/// <summary>Equipment option items and their combine, change, price and slot tables.</summary>
public sealed partial class TableDataManager
{
    /// <summary>
    /// The three bases keep the text ids of names, types and effects in separate ranges.
    /// </summary>
    const int OptionNameTextBase = 20000;
    const int OptionTypeTextBase = 1100;
    const int OptionEffectTextBase = 70000;

    public void Applydata_OptionItems(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_items,
            rows,
            row =>
            {
                var item = new Infos_OptionItem { OtIdx = row.UInt("OtIdx") };
                // The type is worked out from the index, so it is set only when the row really
                // carries one; otherwise the field keeps its default instead of a type derived
                // from a missing value.
                if (row.Has("OtIdx"))
                    item.OptionItemTp = Infos_OptionItem.TypeOfIndex(item.OtIdx);
                // Column numbers start at 1 and array slots at 0, so AppearRk number 1 lands in
                // slot 0.
                for (int i = 0; i < Infos_OptionItem.AppearRanks; i++)
                    item.AppearItRk[i] = row.Byte(Numbered("AppearRk", i + 1));
                for (int slot = 0; slot < Infos_OptionItem.EffectSlots; slot++)
                {
                    int number = slot + 1;
                    // DefaultVal and LvUpVal are read as signed bytes, so an effect can be
                    // negative, within -128 to 127.
                    item.OtData[slot] = new OptionData
                    {
                        OpTp = (OptionEffectKind)row.UShort(Numbered("OpTp", number)),
                        DefaultVal = row.SByte(Numbered("DefaultVal", number)),
                        LvUpVal = row.SByte(Numbered("LvUpVal", number)),
                    };
                }
                item.RndPer = row.Byte("RndPer");
                Infos_OptionItems[item.OtIdx] = item;
            }
        );

    public void Applydata_OptionItemMixs(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_item_mixs,
            rows,
            row =>
            {
                var mix = new Infos_OptionItemMix
                {
                    ItRk = row.Byte("ItRk"),
                    NeedItNum = row.Byte("NeedItNum"),
                    NeedGold = row.UInt("NeedGold"),
                };
                Infos_OptionItemMixs[mix.ItRk] = mix;
            }
        );

    public void Applydata_OptionItemPrices(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_item_prices,
            rows,
            row =>
            {
                var price = new Infos_OptionItemPrice { ItRk = row.Byte("ItRk"), ItNum = row.UShort("ItNum") };
                Infos_OptionItemPrices[price.ItRk] = price;
            }
        );

    public void Applydata_OptionItemChgGems(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_item_chg_gems,
            rows,
            row =>
            {
                var change = new Infos_OptionItemChgGem { ItRk = row.Byte("ItRk") };
                // The array length is fixed by Steps; raising it needs matching ItNum columns in
                // the table.
                for (int i = 0; i < Infos_OptionItemChgGem.Steps; i++)
                    change.ItNums[i] = row.UShort(Numbered("ItNum", i + 1));
                Infos_OptionItemChgGems[change.ItRk] = change;
            }
        );

    public void Applydata_OptionItemChgGolds(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_item_chg_golds,
            rows,
            row =>
            {
                var change = new Infos_OptionItemChgGold
                {
                    ItRk = row.Byte("ItRk"),
                    MatCnt = row.Byte("MatCnt"),
                    NeedGold = row.UInt("NeedGold"),
                };
                Infos_OptionItemChgGolds[change.ItRk] = change;
            }
        );

    public void Applydata_OptionItemSlot(JsonElement rows) =>
        ReadRows(
            TABLEDATE_TYPE.option_item_slots,
            rows,
            row =>
            {
                var slot = new Infos_OptionItemSlot { ItTp = (ITEMTYPE)row.Byte("ItTp") };
                for (int i = 0; i < Infos_OptionItemSlot.Slots; i++)
                    slot.SlotExps[i] = row.UShort(Numbered("SlotExp", i + 1));
                // Keyed by item type, unlike the combine, price and change tables, which are keyed
                // by rank.
                Infos_OptionSlot[slot.ItTp] = slot;
            }
        );

    /// <summary>
    /// Returns the stored record, not a copy, or null for an unknown index.
    /// </summary>
    public Infos_OptionItem? GetOptionItemInfo(uint opidx) => Infos_OptionItems.GetValueOrDefault(opidx);

    /// <summary>
    /// Item 17 is named by text 20017; an index missing from the table gives an empty string
    /// without asking for a text.
    /// </summary>
    public string GetOptionItemName(uint opidx) =>
        Infos_OptionItems.TryGetValue(opidx, out var item)
            ? TextDataManager.GetTextData((int)item.OtIdx + OptionNameTextBase)
            : "";

    public string GetOptionItemTypeName(uint opidx) =>
        Infos_OptionItems.TryGetValue(opidx, out var item)
            ? TextDataManager.GetTextData(OptionTypeTextBase + (int)item.OptionItemTp)
            : "";

    /// <summary>
    /// Needs no loaded option table, since the id comes from the effect kind alone: kind 5 reads
    /// text 70005.
    /// </summary>
    public string GetOptionItemEffectDescriptTxt(OptionEffectKind knd) =>
        TextDataManager.GetTextData(OptionEffectTextBase + (int)knd);
}
