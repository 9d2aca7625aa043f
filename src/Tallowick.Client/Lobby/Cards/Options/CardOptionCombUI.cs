/*
 * Runs the window that combines option items. SetConfig takes the target, empties the material
 * cells and sets the number of open slots and the gold price from the mix rule of the target's
 * rank. The picked materials live in the option panel's MaterialLst; the cells here only mirror
 * them, through AddMatOpItem and RemoveMatOpItem. The button hands over to the panel once the pick
 * matches OpenCount.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>Raises an option item's rank by using up the rule's number of other items of its rank, for gold.</summary>
public sealed class CardOptionCombUI : CardOptionWindowBaseUI
{
    public const int TooFewText = 1205;
    public const string GoldIcon = "reward_2";

    public Entity TargetOpItemOJ = null!;
    public Image Image_TargetOpItemIcon = null!;
    public Image Image_TargetOpItemClassBack = null!;
    public Image Image_TargetOpItemClassIcon = null!;

    /// <summary>Element k holds the (k + 1)-th material cell.</summary>
    public List<Transform> Lst_CombMatTr = [];
    public List<Entity> Lst_CombMatSlotBlockMark = [];
    public Image Image_CombItemType = null!;
    public Label Text_CombPrice = null!;
    public Entity HelpPopUp = null!;

    [Optional]
    public CardOpItemData? TargetOpItemData;
    /// <summary>
    /// Cells created so far, filled or empty. They are kept when emptied and used again, so the
    /// list only grows.
    /// </summary>
    public List<UIItem_CardOptionItemElement> Lst_MatOpItemElement = [];
    /// <summary>
    /// Number of materials the current rule asks for; it sets the blocked slots and is what the
    /// button checks against.
    /// </summary>
    public int OpenCount;

    public override void SetConfig(CardOpItemData opitData)
    {
        TargetOpItemData = opitData;
        // Materials of the former target must not stay on show beside the new one.
        RemoveAllMatOpItem();
        ApplyCombinationUI();
    }

    public void ApplyCombinationUI()
    {
        SetTargetOpItem();
        SetMatSlotConfig();
    }

    void SetTargetOpItem()
    {
        TargetOpItemOJ.SetActive(TargetOpItemData is not null);
        if (TargetOpItemData is { } item)
            OptionArt.Draw(Image_TargetOpItemClassBack, Image_TargetOpItemIcon, Image_TargetOpItemClassIcon, item);
    }

    void SetMatSlotConfig()
    {
        if (TargetOpItemData is not { } item)
            return;
        if (TableDataManager.instance.Infos_OptionItemMixs.GetValueOrDefault(item.ItRk) is not { } rule)
            return;
        OpenCount = rule.NeedItNum;
        Activate_MatSlotBlockMark(OpenCount);
        Text_CombPrice.Text = rule.NeedGold.ToString(CultureInfo.InvariantCulture);
        OptionArt.Show(Image_CombItemType, GoldIcon);
    }

    public void AddMatOpItem(CardOpItemData matOpItData)
    {
        // The count must already include the new material, because count - 1 is used as its slot.
        // With one cell and a count of 2, a new cell goes into Lst_CombMatTr[1].
        var count = CardOptionUI.Getsingleton?.MaterialLst.Count ?? 0;
        if (Lst_MatOpItemElement.Count < count && count - 1 < Lst_CombMatTr.Count)
        {
            if (
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CARDOPTIONITEMELEMENT, Lst_CombMatTr[count - 1])
                is UIItem_CardOptionItemElement cell
            )
            {
                cell.Set_Config(matOpItData, OpItemUsingKind.Mat);
                Lst_MatOpItemElement.Add(cell);
            }
            return;
        }
        // Enough cells exist, so the first empty one is filled. After the middle of three
        // materials is removed and another picked, the count is 3 again and the new one takes the
        // middle cell.
        foreach (var cell in Lst_MatOpItemElement)
            if (cell.IsEmpty)
            {
                cell.Set_Config(matOpItData, OpItemUsingKind.Mat);
                return;
            }
    }

    public void RemoveMatOpItem(CardOpItemData matOpItData)
    {
        // Emptying leaves a gap; the other cells do not move up.
        foreach (var cell in Lst_MatOpItemElement)
            if (!cell.IsEmpty && cell.CardOpItemData?.GainOpIdx == matOpItData.GainOpIdx)
            {
                cell.SetEmpty();
                return;
            }
    }

    void RemoveAllMatOpItem()
    {
        foreach (var cell in Lst_MatOpItemElement)
            cell.SetEmpty();
    }

    public void ResponsetBtn_CombinationOpItem()
    {
        if (CardOptionUI.Getsingleton is not { } panel)
            return;
        // The number must match exactly; any other count brings the toast and nothing is sent to
        // the panel.
        if (panel.MaterialLst.Count == OpenCount)
            panel.TryCombinationOpItem();
        else
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(TooFewText), null)
            );
    }

    public void ResponseBtn_OpItemCombineHelp(bool isOn) => HelpPopUp.SetActive(isOn);

    public override void CloseWindow() => RemoveAllMatOpItem();

    public void Activate_MatSlotBlockMark(int count)
    {
        // Slots are counted from 0, so with a count of 3 and five marks, marks 0 to 2 are hidden
        // and 3 and 4 show as blocked.
        for (var k = 0; k < Lst_CombMatSlotBlockMark.Count; k++)
            Lst_CombMatSlotBlockMark[k].SetActive(k >= count);
    }
}
