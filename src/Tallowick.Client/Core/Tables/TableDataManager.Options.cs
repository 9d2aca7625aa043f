using System.Text.Json;
using Tallowick.Client.Core.Tables.Options;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Account;

namespace Tallowick.Client.Core.Tables;

/// <summary>Equipment option items and their combine, change, price and slot tables.</summary>
public sealed partial class TableDataManager
{
    const int OptionNameTextBase = 20000;
    const int OptionTypeTextBase = 1100;
    const int OptionEffectTextBase = 70000;
    const int FirstEffectColumn = 6;
    const int ColumnsPerEffect = 3;
    const int OptionDrawColumn = 15;

    public void Applydata_OptionItems(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var item = new Infos_OptionItem { OtIdx = row.UInt(0) };
                if (row.Has(0))
                    item.OptionItemTp = Infos_OptionItem.TypeOfIndex(item.OtIdx);
                for (int i = 0; i < Infos_OptionItem.AppearRanks; i++)
                    item.AppearItRk[i] = row.Byte(1 + i);
                for (int slot = 0; slot < Infos_OptionItem.EffectSlots; slot++)
                {
                    int col = FirstEffectColumn + slot * ColumnsPerEffect;
                    item.OtData[slot] = new OptionData
                    {
                        OpTp = (OptionEffectKind)row.UShort(col),
                        DefaultVal = row.SByte(col + 1),
                        LvUpVal = row.SByte(col + 2),
                    };
                }
                item.RndPer = row.Byte(OptionDrawColumn);
                Infos_OptionItems[item.OtIdx] = item;
            }
        );

    public void Applydata_OptionItemMixs(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var mix = new Infos_OptionItemMix
                {
                    ItRk = row.Byte(0),
                    NeedItNum = row.Byte(1),
                    NeedGold = row.UInt(2),
                };
                Infos_OptionItemMixs[mix.ItRk] = mix;
            }
        );

    public void Applydata_OptionItemPrices(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var price = new Infos_OptionItemPrice { ItRk = row.Byte(0), ItNum = row.UShort(1) };
                Infos_OptionItemPrices[price.ItRk] = price;
            }
        );

    public void Applydata_OptionItemChgGems(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var change = new Infos_OptionItemChgGem { ItRk = row.Byte(0) };
                for (int i = 0; i < Infos_OptionItemChgGem.Steps; i++)
                    change.ItNums[i] = row.UShort(1 + i);
                Infos_OptionItemChgGems[change.ItRk] = change;
            }
        );

    public void Applydata_OptionItemChgGolds(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var change = new Infos_OptionItemChgGold
                {
                    ItRk = row.Byte(0),
                    MatCnt = row.Byte(1),
                    NeedGold = row.UInt(2),
                };
                Infos_OptionItemChgGolds[change.ItRk] = change;
            }
        );

    public void Applydata_OptionItemSlot(JsonElement rows) =>
        ReadRows(
            rows,
            row =>
            {
                var slot = new Infos_OptionItemSlot { ItTp = (ITEMTYPE)row.Byte(0) };
                for (int i = 0; i < Infos_OptionItemSlot.Slots; i++)
                    slot.SlotExps[i] = row.UShort(1 + i);
                Infos_OptionSlot[slot.ItTp] = slot;
            }
        );

    public Infos_OptionItem? GetOptionItemInfo(uint opidx) => Infos_OptionItems.GetValueOrDefault(opidx);

    public string GetOptionItemName(uint opidx) =>
        Infos_OptionItems.TryGetValue(opidx, out var item)
            ? TextDataManager.GetTextData((int)item.OtIdx + OptionNameTextBase)
            : "";

    public string GetOptionItemTypeName(uint opidx) =>
        Infos_OptionItems.TryGetValue(opidx, out var item)
            ? TextDataManager.GetTextData(OptionTypeTextBase + (int)item.OptionItemTp)
            : "";

    public string GetOptionItemEffectDescriptTxt(OptionEffectKind knd) =>
        TextDataManager.GetTextData(OptionEffectTextBase + (int)knd);
}
