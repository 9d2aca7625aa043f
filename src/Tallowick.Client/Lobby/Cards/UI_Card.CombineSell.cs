/*
 * Runs two card jobs of the lobby screen: combining a target card with materials, and selling
 * picked cards. Each job fills a list of card ids in its picking mode, redraws its slots from that
 * list, sends a copy of it to the server and tidies up in a callback. IsCardJobProcessing is
 * shared by both, so neither request starts while the other is open, and each way out of a
 * callback must release it. A successful combine first plays a mark on the cards, then updates the
 * collection and opens the success view.
 */
using System.Globalization;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The combine mode, which raises a card at the highest level one rank, and the sale of up to ten cards.</summary>
public sealed partial class UI_Card
{
    /// <summary>The notice of a combine with open slots left (the shared table gives 111 to the clans).</summary>
    public const int NotEnoughMaterialsText = 9800;

    public List<Transform> Lst_CombinationMatSlotParentTr = [];
    /// <summary>
    /// Covers matched to the material slots by position; Set_CombinationSlot shows a cover where
    /// the target's rank leaves the slot closed.
    /// </summary>
    public List<Entity> Lst_DisableCombSlot = [];
    public Label Text_CombinationPrice = null!;
    public Entity CombinationProcessingOJ = null!;
    /// <summary>
    /// Holds the old value and the new one, at the positions given by AbilityTxtKind.
    /// </summary>
    public List<Label> Lst_TextCombRank = [];
    public List<Label> Lst_TextCombMvSpeed = [];
    public List<Label> Lst_TextCombCoolTm = [];
    public List<Label> Lst_TextCombWpnCritical = [];
    /// <summary>
    /// The position of a row in this list is its AbliityCombOJKind number, so the order set in the
    /// scene matters.
    /// </summary>
    public List<Entity> Lst_CombAblityOJ = [];
    public List<Transform> Lst_SellSlotParenTr = [];
    public Label Text_SellNum = null!;
    public Entity SellDisableOJ = null!;

    public void ResponseBtn_TryCombination()
    {
        // Without a selected card there is no target to combine, so the mode is not entered.
        if (NowSelectCardInfo is not { } card)
            return;
        EnterPickingMode(CardUIModeKind.Combine, card);
        AddExcept(card.GainCardIdx);
        AddExceptEquipped();
        AddExcept_CombinationExceptionCard(card);
        AddExcept_LockCard();
        ShowPickingMode(CardUIModeKind.Combine);
    }

    public void Set_CombinationSlot()
    {
        DrawSlots(Lst_CombinationCardElements, Lst_CombinationMatSlotParentTr, Lst_CombinationMaterialCardIndexies);
        CombinationProcessingOJ.SetActive(false);
        // The rank is also the number of open slots: at rank 3 the covers 0 to 2 go off and the
        // rest come on. With no target the rank counts as 0 and all slots are covered.
        var rank = TargetCardInfo?.ItRk ?? 0;
        for (var i = 0; i < Lst_DisableCombSlot.Count; i++)
            Lst_DisableCombSlot[i].SetActive(i >= rank);
        Text_CombinationPrice.Text = Num(CombinationPrice());
    }

    /// <summary>
    /// The formula takes the rank's value from RankValue, not the rank number itself.
    /// </summary>
    float CombinationPrice() =>
        Tables.GetValueFromFormulas(FormulaType.CombinationPrice, RankValue(TargetCardInfo?.ItRk ?? 0), 0);

    public void ResponseBtn_Combination()
    {
        if (TargetCardInfo is not { } target || IsCardJobProcessing)
            return;
        // The count must equal the rank exactly, so a rank 3 target needs three materials;
        // otherwise a notice appears and nothing is sent.
        if (Lst_CombinationMaterialCardIndexies.Count != target.ItRk)
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPNOTICENORMAL,
                new UIPopupData("", TextDataManager.GetTextData(NotEnoughMaterialsText), null)
            );
            return;
        }
        // Set before the request goes out, so that a second tap returns at the guard above instead
        // of sending the same cards twice.
        IsCardJobProcessing = true;
        // The ids go out as a new list, so later changes to the picks cannot alter the request.
        webRequest.SetItemMix(
            ItemTypeOf(NowCardListViewKind),
            target.GainCardIdx,
            [.. Lst_CombinationMaterialCardIndexies],
            Callback_TryCombination
        );
        CombinationProcessingOJ.SetActive(true);
    }

    public void Callback_TryCombination(WebResultType result)
    {
        if (result == WebResultType.Success)
        {
            // The job flag stays set while the mark plays; Compelte_CardCombination, passed as the
            // follow-up, releases it.
            DoShow_CardItemUpgradingMark(
                Lst_CombinationCardElements,
                Lst_CombinationMaterialCardIndexies,
                Compelte_CardCombination
            );
            return;
        }
        IsCardJobProcessing = false;
        CombinationProcessingOJ.SetActive(false);
    }

    public void Compelte_CardCombination()
    {
        var kind = NowCardListViewKind;
        // The spent materials are removed first, while the list still names them; the clear
        // further down must stay after this.
        RemoveConfirmCardData(Lst_CombinationMaterialCardIndexies, kind);
        RefreshUserCardData();
        RefreshCellsInScroll();
        // The held target still has its old rank, so it is read again from the refreshed
        // collection; the old copy serves only if the card is not found.
        if (TargetCardInfo is { } target)
            TargetCardInfo = GetCardInfo(target.GainCardIdx, kind) ?? target;
        Clear_CardMeterialList();
        ExcludeAfterCombination();
        Set_CardUI();
        UI_Top.Getsingleton.set_refresh();
        IsCardJobProcessing = false;
        if (TargetCardInfo is { } combined)
            Set_CardDetailView(CardDetailViewKind.CombineSuccess, combined);
    }

    /// <summary>
    /// After a combination the exclusions follow the new target: every card of the tab, not only those in
    /// view, that is not of its new rank at level 5 or more. Cards excluded for the old rank stay excluded.
    /// </summary>
    void ExcludeAfterCombination()
    {
        if (TargetCardInfo is not { } target)
            return;
        AddExcept(target.GainCardIdx);
        AddExceptEquipped();
        AddExcept_CombinationExceptionCard(target);
        RefreshUserCardData();
    }

    public void Set_CombinationSuccessView(CardInfo card)
    {
        // The card already has its new rank here, so a card now at rank 3 shows the names of ranks
        // 2 and 3.
        if (Lst_TextCombRank.Count >= 2)
        {
            Lst_TextCombRank[(int)AbilityTxtKind.Before].Text = Tables.Get_RankName((byte)(card.ItRk - 1));
            Lst_TextCombRank[(int)AbilityTxtKind.After].Text = Tables.Get_RankName((byte)card.ItRk);
        }
        var shown = new HashSet<AbliityCombOJKind>();
        // A skill card's own index is its skill index; for a hero it is replaced below by the
        // index of the unit's skill.
        var skillIdx = (uint)card.CardIdx;
        if (card.CardKnd == CardListKind.Hero && Tables.Infos_units.TryGetValue((uint)card.CardIdx, out var unit))
        {
            SetPair(
                Lst_TextCombMvSpeed,
                Num(Grown(unit.MvSpeed, card.ItRk - 1, true, 0.1f)),
                Num(Grown(unit.MvSpeed, card.ItRk, true, 0.1f))
            );
            shown.Add(AbliityCombOJKind.MvSpeed);
            skillIdx = unit.UnitSkillIdx;
        }
        // Weapons are kept out because their index belongs to the weapon table and must not be
        // looked up as a skill.
        if (card.CardKnd != CardListKind.Weapon && Tables.Get_SkillInfo(skillIdx) is { } skill)
        {
            SetPair(
                Lst_TextCombCoolTm,
                Num(Grown(skill.CoolTime, card.ItRk - 1, true, -0.1f)),
                Num(Grown(skill.CoolTime, card.ItRk, true, -0.1f))
            );
            shown.Add(AbliityCombOJKind.CoolTm);
        }
        if (card.CardKnd == CardListKind.Weapon && Tables.Infos_weapons.TryGetValue((uint)card.CardIdx, out var weapon))
        {
            SetPair(
                Lst_TextCombWpnCritical,
                Num(Grown(weapon.Critical, card.ItRk - 1, false, 0.1f)),
                Num(Grown(weapon.Critical, card.ItRk, false, 0.1f))
            );
            shown.Add(AbliityCombOJKind.Critical);
        }
        // Rows whose table entry was not found stay out of the set, and so are hidden.
        for (var i = 0; i < Lst_CombAblityOJ.Count; i++)
            Lst_CombAblityOJ[i].SetActive(shown.Contains((AbliityCombOJKind)i));
    }

    /// <summary>The list bar's Sell button: pick cards of the shown tab for sale.</summary>
    public void ResponseBtn_TrySell()
    {
        NowModeKind = CardUIModeKind.Sell;
        // Points the shared picking list at the sell list, which SaleTotal, the slots and the
        // request read.
        CardMatIndexies = Lst_SellCardIndexies;
        AddExceptEquipped();
        AddExcept_LockCard();
        RefreshUserCardData();
        Set_CardUI();
        RefreshCellsInScroll();
        Activete_ModeBackground(CardUIModeKind.Sell);
    }

    /// <summary>What the picked cards bring: the sale formula of each one's rank value, for ranks the table has.</summary>
    float SaleTotal()
    {
        var total = 0f;
        // The range check comes before the cast, since a rank of 256 would otherwise wrap to 0 and
        // be priced as that rank. Cards that are not found add nothing.
        foreach (var gain in Lst_SellCardIndexies)
            if (
                Material(gain) is { } card
                && card.ItRk is >= 0 and <= byte.MaxValue
                && Tables.Infos_Ranks.TryGetValue((byte)card.ItRk, out var rank)
            )
                total += Tables.GetValueFromFormulas(FormulaType.SellPrice, rank.RkVal, 0);
        return total;
    }

    public void Set_SellSlot()
    {
        DrawSlots(Lst_SellCardElements, Lst_SellSlotParenTr, Lst_SellCardIndexies);
        Text_SellNum.Text = SaleTotal().ToString("0", CultureInfo.InvariantCulture);
        SellDisableOJ.SetActive(Lst_SellCardIndexies.Count == 0);
    }

    public void ResponseBtn_Sell()
    {
        if (IsCardJobProcessing || Lst_SellCardIndexies.Count == 0)
            return;
        IsCardJobProcessing = true;
        webRequest.SellItem(ItemTypeOf(NowCardListViewKind), [.. Lst_SellCardIndexies], Complete_SellHero);
    }

    public void Complete_SellHero(WebResultType result)
    {
        // On failure the picks are left as they are and only the job flag is released, so the
        // player can try again.
        if (result == WebResultType.Success)
        {
            RemoveConfirmCardData(Lst_SellCardIndexies, NowCardListViewKind);
            RefreshUserCardData();
            RefreshCellsInScroll();
            Clear_CardMeterialList();
            AddExceptEquipped();
            UI_Top.Getsingleton.set_refresh();
            Set_CardUI();
        }
        IsCardJobProcessing = false;
    }
}
