/*
 * Runs the window that re-rolls one option item. SetConfig takes the target and redraws its
 * picture, effects and both prices from the tables keyed by its rank. The option panel,
 * CardOptionUI, holds the list of picked materials and carries out the change; this window shows
 * one material cell, checks the gold pick and passes the request on. The count of gem changes
 * outlives a new SetConfig and goes back to zero only in CloseWindow.
 */
using System.Globalization;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Lobby.Cards.Options;

/// <summary>
/// Re-rolls an option item: for gold with the gold rule's materials of its rank, or for gems without any, at
/// a gem price that rises with each gem change made while the window stays open.
/// </summary>
public sealed class CardOptionChangeUI : CardOptionWindowBaseUI
{
    public const int NoMaterialText = 1206;

    public Image Image_TargetOpItemIcon = null!;
    public Image Image_TargetOpItemClassBack = null!;
    public Image Image_TargetOpItemClassIcon = null!;
    public Label Text_TargetOpItemName = null!;
    public List<Label> Lst_TextAblity = [];
    public Transform ChgMatTr = null!;
    public Label Text_GoldPrice = null!;
    public Label Text_GemOrinPrice = null!;
    public Label Text_GemBuyPrice = null!;
    public Entity ContinusDiscountOJ = null!;
    public Entity HelpPopUp = null!;

    [Optional]
    public CardOpItemData? TargetOpItemData;
    /// <summary>
    /// Index of the current gem price in the rule's ItNums; 0 means no gem change has been counted
    /// yet.
    /// </summary>
    public int ContinusChgUsingGemCnt;

    [Optional]
    public UIItem_CardOptionItemElement? ChgMatOpItemElement;

    static TableDataManager Tables => TableDataManager.instance;

    public override void SetConfig(CardOpItemData opitData)
    {
        TargetOpItemData = opitData;
        // The cell is emptied rather than dropped, so AddMatOpItem can fill it again for the new
        // target.
        ChgMatOpItemElement?.SetEmpty();
        ApplyChangesUI();
    }

    public void ApplyChangesUI()
    {
        SetTargetOpItem();
        SetGoldPrice();
        SetGemPrice();
    }

    void SetTargetOpItem()
    {
        if (TargetOpItemData is not { } item)
            return;
        OptionArt.Draw(Image_TargetOpItemClassBack, Image_TargetOpItemIcon, Image_TargetOpItemClassIcon, item);
        Text_TargetOpItemName.Text = Tables.GetOptionItemName(item.OpIdx);
        if (Tables.GetOptionItemInfo(item.OpIdx) is { } row)
            OptionEffectText.Fill(Lst_TextAblity, row, item.ItRk, item.ItOpRk, OptionEffectText.BySign);
    }

    /// <summary>The gold rule of the target's rank: its material count and price.</summary>
    public Core.Tables.Options.Infos_OptionItemChgGold? GoldRule() =>
        TargetOpItemData is { } item ? Tables.Infos_OptionItemChgGolds.GetValueOrDefault(item.ItRk) : null;

    void SetGoldPrice() => Text_GoldPrice.Text = (GoldRule()?.NeedGold ?? 0).ToString(CultureInfo.InvariantCulture);

    void SetGemPrice()
    {
        var row = TargetOpItemData is { } item ? Tables.Infos_OptionItemChgGems.GetValueOrDefault(item.ItRk) : null;
        if (row is null)
        {
            Text_GemOrinPrice.Text = Text_GemBuyPrice.Text = "0";
        }
        else
        {
            // Holds the count at the last price: with three prices, a count of 5 becomes 2, and
            // further changes keep costing ItNums[2]. The clamped value is stored back, and ItNums
            // must have at least one entry.
            ContinusChgUsingGemCnt = Math.Min(ContinusChgUsingGemCnt, row.ItNums.Length - 1);
            Text_GemOrinPrice.Text = row.ItNums[0].ToString(CultureInfo.InvariantCulture);
            Text_GemBuyPrice.Text = row.ItNums[ContinusChgUsingGemCnt].ToString(CultureInfo.InvariantCulture);
        }
        // The first price is shown beside the current one only after a gem change; before that
        // both would be the same number.
        var repeated = ContinusChgUsingGemCnt > 0;
        ContinusDiscountOJ.SetActive(repeated);
        Text_GemOrinPrice.Entity.SetActive(repeated);
    }

    public void AddMatOpItem(CardOpItemData matOpItData)
    {
        // One cell serves all materials: it is created when there is no live one, otherwise
        // reused, so it shows the material added last.
        if (ChgMatOpItemElement.Live() is null)
            ChgMatOpItemElement =
                UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CARDOPTIONITEMELEMENT, ChgMatTr)
                as UIItem_CardOptionItemElement;
        ChgMatOpItemElement?.Set_Config(matOpItData, OpItemUsingKind.Mat);
    }

    public void RemoveMatOpItem(CardOpItemData matOpItData)
    {
        // Items are matched by GainOpIdx, so taking away a material that is not the one shown
        // leaves the cell alone.
        if (
            ChgMatOpItemElement is { IsEmpty: false, CardOpItemData: { } shown }
            && shown.GainOpIdx == matOpItData.GainOpIdx
        )
            ChgMatOpItemElement.SetEmpty();
    }

    /// <summary>
    /// Only counts; the labels follow at the next ApplyChangesUI, which also limits the count.
    /// </summary>
    public void SetProcessSuccessUsingGemChanges() => ContinusChgUsingGemCnt++;

    /// <summary>
    /// A gold change needs the whole of the gold rule's materials: the server takes exactly that many, so a
    /// shorter pick is refused here with the reason rather than sent to fail.
    /// </summary>
    public void ResponseBtn_GoldChange()
    {
        if (CardOptionUI.Getsingleton is not { } panel)
            return;
        // With a MatCnt of 3, two picks bring the toast and three go through. Without a rule
        // needed is 0, and the test for more than zero picks still refuses an empty list.
        var needed = GoldRule()?.MatCnt ?? 0;
        if (panel.MaterialLst.Count > 0 && panel.MaterialLst.Count >= needed)
            panel.TryChangesOptionItem(OptionItemChgUsingGood.Gold);
        else
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(NoMaterialText), null)
            );
    }

    public void ResponseBtn_GemChange() => CardOptionUI.Getsingleton?.TryChangesOptionItem(OptionItemChgUsingGood.Gem);

    public void ResponseBtn_OpItemChangeHelp(bool isOn) => HelpPopUp.SetActive(isOn);

    /// <summary>
    /// Resets the gem count, so the next opening starts again at ItNums[0].
    /// </summary>
    public override void CloseWindow()
    {
        ChgMatOpItemElement?.SetEmpty();
        ContinusChgUsingGemCnt = 0;
    }
}
