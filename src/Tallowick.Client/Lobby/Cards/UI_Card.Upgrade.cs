/*
 * Raises a target card by using up other cards of its kind, from picking the materials to showing
 * the result. ResponseBtn_TryUpgrade sets the target and the excluded cards, the picks gather in
 * Lst_UpgredeMaterialCardIndexies, and Set_UpgredeSlot derives the percent and price from them.
 * ResponseBtn_Upgrade sends the request, after a popup if a material is valuable; a successful
 * reply starts the marking animation, which ends in Complete_CardUpgrede. IsCardJobProcessing
 * holds off a second press from the request until refusal or completion. Whether the card rose
 * shows in Que_Gain, which the request's gain callback fills.
 */
using System.Collections;
using System.Globalization;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Loading;
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Top;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Protocol.Tables;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The upgrade mode: materials, success percent and price, the bundle buttons, the request and its result.</summary>
public sealed partial class UI_Card
{
    public const int UpgradeFailedText = 187;
    /// <summary>
    /// Serves both as the point where bundles stop adding materials and as the cap of the shown
    /// percent.
    /// </summary>
    public const float FullPercent = 100f;
    const float SlotMarkSeconds = 0.5f;
    const float CentreMarkSeconds = 1.5f;
    const float BetweenSlotsSeconds = 0.3f;
    const float AfterSlotsSeconds = 0.1f;
    const int RunningTimeNameText = 537;

    /// <summary>
    /// The number of anchors limits how many slot cells DrawSlots makes.
    /// </summary>
    public List<Transform> Lst_UpgredeMatSlotParentTr = [];
    public Label Text_SuccessPersant = null!;
    public Label Text_UpgredePrice = null!;
    public Entity UpgredeDisableOJ = null!;
    public Entity UpgradeProcessingOJ = null!;
    public Entity UpgradeFailEffectOJ = null!;
    /// <summary>
    /// This and the other value lists hold a label for the old value and one for the new, placed by
    /// AbilityTxtKind; SetPair fills them.
    /// </summary>
    public List<Label> Lst_TextUpgLv = [];
    public List<Label> Lst_TextUpgHp = [];
    public List<Label> Lst_TextUpgSkillPower = [];
    public List<Label> Lst_TextUpgWpnPower = [];
    public List<Label> Lst_TextUpgSubAbility = [];
    public Label Text_UpgSubAbilityName = null!;
    /// <summary>
    /// Ordered by AbliityUpgOJKind, so that Set_UpgradeSuccessView can show just the rows that
    /// grew.
    /// </summary>
    public List<Entity> Lst_UpgAblityOJ = [];

    /// <summary>The marking animation under way, if any; the job stays busy until it ends.</summary>
    Routine? markingRoutine;

    /// <summary>Builds a card cell under a parent, for the centre, the set, the slots and the detail view.</summary>
    public Func<Transform, UIItem_CardElement?> NewCell = parent =>
        UI_Manager.Getsingleton.CreatUI(UIITEM.ITEM_CARDELEMENT, parent) as UIItem_CardElement;

    public void ResponseBtn_TryUpgrade()
    {
        if (NowSelectCardInfo is not { } card)
            return;
        EnterPickingMode(CardUIModeKind.Upgrade, card);
        // The target, the equipped cards and the locked cards are excluded before ShowPickingMode
        // rebuilds the list, so that they are not offered as materials.
        AddExcept(card.GainCardIdx);
        AddExceptEquipped();
        AddExcept_LockCard();
        ShowPickingMode(CardUIModeKind.Upgrade);
    }

    /// <summary>The mode and the tab of the card held at the tap, which becomes the target.</summary>
    void EnterPickingMode(CardUIModeKind mode, CardInfo card)
    {
        // The mode comes first because PickedListOfMode takes no argument and has to go by the
        // current state.
        NowModeKind = mode;
        NowCardListViewKind = card.CardKnd;
        // The target is an object of its own, so choosing another card later doesn't replace it.
        TargetCardInfo = new CardInfo(card);
        CardMatIndexies = PickedListOfMode();
    }

    void ShowPickingMode(CardUIModeKind mode)
    {
        RefreshUserCardData();
        Set_CardUI();
        RefreshCellsInScroll();
        Activete_ModeBackground(mode);
        ResponseBtn_DetailViewOff(false);
    }

    /// <summary>A material looked up in the user model's cards of the shown kind.</summary>
    CardInfo? Material(int gain) => Get_MakeCardInfoForCardListKind(NowCardListViewKind, gain);

    /// <summary>
    /// Gives the raw experience sum or the percent it yields. The percent is not capped here, so
    /// callers compare it with FullPercent or cut it themselves.
    /// </summary>
    public float GetUpgredeValueOfMaterials(UpgradSumValueType returnType)
    {
        var sum = 0;
        // A material no longer found in the user's cards adds 0.
        foreach (var gain in Lst_UpgredeMaterialCardIndexies)
            sum += Material(gain)?.RefExp ?? 0;
        if (returnType == UpgradSumValueType.SumExp)
            return sum;
        return PercentOf(sum);
    }

    /// <summary>The success percent of an experience sum; nothing over nothing reads as no chance, not as no number.</summary>
    float PercentOf(int exp)
    {
        var percent = Tables.GetValueFromFormulas(FormulaType.UpgredePercent, exp, TargetCardInfo?.RefExp ?? 0);
        // Only NaN becomes 0. An infinite percent passes through, counts as full in the bundle
        // checks and is cut to 100 for display.
        return float.IsNaN(percent) ? 0 : percent;
    }

    /// <summary>The rank value of the formulas: the rank table's, or 1 for a rank it lacks.</summary>
    int RankValue(int rank) =>
        rank is >= 0 and <= byte.MaxValue && Tables.Infos_Ranks.TryGetValue((byte)rank, out var row) ? row.RkVal : 1;

    public void Set_UpgredeSlot()
    {
        DrawSlots(Lst_UpgredeSlotCardElements, Lst_UpgredeMatSlotParentTr, Lst_UpgredeMaterialCardIndexies);
        // The disabling overlay covers the upgrade as long as nothing is picked.
        UpgredeDisableOJ.SetActive(Lst_UpgredeMaterialCardIndexies.Count == 0);
        UpgradeProcessingOJ.SetActive(false);
        // Caps the text only: 120 is shown as 100.00%, and 37.5 as 37.50%.
        var percent = Math.Min(GetUpgredeValueOfMaterials(UpgradSumValueType.Percantage), FullPercent);
        Text_SuccessPersant.Text = string.Format(CultureInfo.InvariantCulture, "{0:f2}%", percent);
        Text_UpgredePrice.Text = Num(UpgradePrice());
    }

    /// <summary>
    /// The price depends on the target's rank and the number of materials, not on their experience;
    /// without a target the rank is taken as 0.
    /// </summary>
    float UpgradePrice() =>
        Tables.GetValueFromFormulas(
            FormulaType.UpgredePrice,
            RankValue(TargetCardInfo?.ItRk ?? 0),
            Lst_UpgredeMaterialCardIndexies.Count
        );

    /// <summary>Draws material or sale slots: a picked card below the number picked, empty slots after.</summary>
    void DrawSlots(List<UIItem_CardElement> cells, List<Transform> anchors, List<int> picked)
    {
        // Starts at the cells already made, so they are reused and only missing ones are created,
        // up to the picks or the anchors, whichever is fewer.
        for (var i = cells.Count; i < picked.Count && i < anchors.Count; i++)
            if (NewCell(anchors[i]) is { } made)
                cells.Add(made);
        for (var i = 0; i < cells.Count; i++)
        {
            // Cells are not removed when picks go away: with 3 cells and 1 pick, the first shows
            // the card and the other two are drawn empty. A pick whose card can't be found is
            // drawn empty too.
            var card = i < picked.Count ? Material(picked[i]) : null;
            if (card is not null)
                cells[i].Set_Config(CardUsingKind.Slot, card);
            else
            {
                cells[i].Set_Empty();
                cells[i].Apply_ItemCard();
            }
        }
    }

    /// <summary>
    /// Adds materials of one rank in a single tap, where bundleIdx is the rank itself, until the
    /// percent is full or the slots are used up. Picks made earlier stay and count towards both
    /// limits.
    /// </summary>
    public void ResponseBtn_CardBundlForUpgradeMat(int bundleIdx)
    {
        if (TargetCardInfo is null)
            return;
        if (GetUpgredeValueOfMaterials(UpgradSumValueType.Percantage) >= FullPercent)
            return;
        if (Lst_UpgredeMaterialCardIndexies.Count >= UPGREDE_MAT_NEED_COUNT)
            return;
        var candidates = Cards(NowCardListViewKind, UserCardCollectionType.WithoutExept)
            .FindAll(c => c.ItRk == bundleIdx);
        // The lowest levels go first, so the least raised cards are used up before others; equal
        // levels keep the order of the collection.
        StableSort(candidates, (a, b) => a.RefLv.CompareTo(b.RefLv));
        // Continues from the experience of the cards already picked and is kept up to date in the
        // loop, instead of being summed again for each candidate.
        var sum = (int)GetUpgredeValueOfMaterials(UpgradSumValueType.SumExp);
        int? firstAdded = null;
        foreach (var card in candidates)
        {
            if (PercentOf(sum) >= FullPercent || Lst_UpgredeMaterialCardIndexies.Count >= UPGREDE_MAT_NEED_COUNT)
                break;
            // A card that would overshoot is skipped, not the end of the search, because a smaller
            // one may still fit. At 90%, a card leading to 105% is passed over and a later one
            // leading to 98% is taken; exactly 100% is allowed.
            if (
                Lst_UpgredeMaterialCardIndexies.Contains(card.GainCardIdx)
                || PercentOf(sum + card.RefExp) > FullPercent
            )
                continue;
            Lst_UpgredeMaterialCardIndexies.Add(card.GainCardIdx);
            // Points the shared pick list at the upgrade materials again, so code that reads
            // CardMatIndexies sees these picks.
            CardMatIndexies = Lst_UpgredeMaterialCardIndexies;
            sum += card.RefExp;
            firstAdded ??= card.GainCardIdx;
        }
        if (firstAdded is { } gain)
        {
            // The position is searched in the shown kind's collection, not in the candidates,
            // whose order and length differ. If the card isn't found, -1 becomes 0 and the list
            // goes to its top.
            var at = Cards(NowCardListViewKind).FindIndex(c => c.GainCardIdx == gain);
            RefreshVisibleCells();
            ShownList.ScrollToIndex(Math.Max(0, at));
        }
        // Runs even when no card was added, and redraws the screen with the picks as they stand.
        Set_CardUI();
    }

    /// <summary>
    /// compareCardIdx is the owned index of a material. A material counts as valuable at level 2 or
    /// above, or with a rank above the target's; one at level 1 and of equal rank does not, nor
    /// does one that can't be found.
    /// </summary>
    public bool IsHighRankAndLvThanTargetCard(CardInfo targetCardInfo, int compareCardIdx) =>
        Material(compareCardIdx) is { } m && (m.RefLv > 1 || m.ItRk > targetCardInfo.ItRk);

    /// <summary>The upgrade button: a valuable material asks for a slide first; nothing is sent without materials.</summary>
    public void ResponseBtn_Upgrade()
    {
        if (TargetCardInfo is not { } target || IsCardJobProcessing || Lst_UpgredeMaterialCardIndexies.Count == 0)
            return;
        // The first valuable material is enough to open the popup, and the request then goes out
        // only through its callback.
        foreach (var gain in Lst_UpgredeMaterialCardIndexies)
            if (IsHighRankAndLvThanTargetCard(target, gain))
            {
                UI_Manager.Getsingleton.CreatePopup(
                    UIPOPUP.POPUPNOTICEUPGREDE,
                    new UIPopupData(null) { callbackNextYes = TryWebRequest_Upgrede }
                );
                return;
            }
        TryWebRequest_Upgrede();
    }

    public void TryWebRequest_Upgrede()
    {
        // Checked again, because the popup calls this later, when the target or the picks may have
        // changed.
        if (TargetCardInfo is not { } target || Lst_UpgredeMaterialCardIndexies.Count == 0)
            return;
        // Set before the request goes out, so that another press of the upgrade button returns at
        // once.
        IsCardJobProcessing = true;
        // A gain left from earlier would make a failed attempt look like a success in
        // Complete_CardUpgrede.
        Que_Gain.Clear();
        webRequest.SetItemRef(
            ItemTypeOf(NowCardListViewKind),
            target.GainCardIdx,
            [.. Lst_UpgredeMaterialCardIndexies],
            Callback_TryUpgrade,
            Callback_GainItemProcess
        );
        UpgradeProcessingOJ.SetActive(true);
    }

    /// <summary>
    /// Success here means the request was carried out, not that the card rose; Complete_CardUpgrede
    /// tells the two apart after the animation. The job therefore stays busy on this path.
    /// </summary>
    public void Callback_TryUpgrade(WebResultType resultType)
    {
        if (resultType == WebResultType.Success)
        {
            DoShow_CardItemUpgradingMark(
                Lst_UpgredeSlotCardElements,
                Lst_UpgredeMaterialCardIndexies,
                Complete_CardUpgrede
            );
            return;
        }
        // A refusal frees the job and keeps the target and the picks, so the player can try again.
        IsCardJobProcessing = false;
        UpgradeProcessingOJ.SetActive(false);
        TutorialManager.Getsingleton.UpgradeRefused();
    }

    /// <summary>The consumed materials fade one after the other, then the centre card; then <paramref name="nextProcess"/>.</summary>
    public void DoShow_CardItemUpgradingMark(
        List<UIItem_CardElement> SlotCardEles,
        List<int> MatCardIndexies,
        del_NextProcess nextProcess
    )
    {
        // Ends a marking still under way, so that two don't run over the same cells; the stopped
        // one no longer reaches its nextProcess.
        StopRoutine(markingRoutine);
        markingRoutine = StartRoutine(Co_DoShowCardItemUpdgradingMark(SlotCardEles, MatCardIndexies, nextProcess));
    }

    public IEnumerator Co_DoShowCardItemUpdgradingMark(
        List<UIItem_CardElement> SlotCardEles,
        List<int> MatCardIndexies,
        del_NextProcess nextProcess
    )
    {
        UIItem_CardElement? last = null;
        // Stops at the shorter list, so cells left empty beyond the picks are not marked.
        for (var i = 0; i < SlotCardEles.Count && i < MatCardIndexies.Count; i++)
        {
            last = SlotCardEles[i];
            last.Start_CardUpgradingMark(true, SlotMarkSeconds);
            // Marks start 0.3 seconds apart but are given 0.5 seconds each, so neighbouring ones
            // overlap and only the last has to be waited for below.
            yield return Wait.Seconds(BetweenSlotsSeconds);
            Loadmanager.instance.LoadingUI(true);
        }
        yield return Wait.Seconds(AfterSlotsSeconds);
        // Waits frame by frame for the last mark, and gives up if its cell is destroyed, since
        // that mark would then not complete.
        while (last is not null && EngineObject.Alive(last) && !last.isCompleteUpgradingMark)
            yield return null;
        // A missing, destroyed or hidden centre card is passed over, so the upgrade still
        // completes without its animation.
        if (CenterCard is { } centre && EngineObject.Alive(centre) && centre.Entity.ActiveInHierarchy)
        {
            centre.Start_CardUpgradingMark(false, CentreMarkSeconds);
            while (!centre.isCompleteUpgradingMark)
                yield return null;
        }
        Loadmanager.instance.LoadingUI(false);
        // Cleared before the next step, so a marking started from there keeps its own handle.
        markingRoutine = null;
        nextProcess?.Invoke();
    }

    /// <summary>
    /// Brings the screen up to date after the animation, whether the card rose or not. The picks
    /// are needed until Clear_CardMeterialList, so the seen marks and the chosen card are dealt
    /// with before it.
    /// </summary>
    public void Complete_CardUpgrede()
    {
        var kind = NowCardListViewKind;
        // The used materials leave the seen list, so their indexes no longer count as seen.
        RemoveConfirmCardData(Lst_UpgredeMaterialCardIndexies, kind);
        RefreshUserCardData();
        RefreshCellsInScroll();
        if (TargetCardInfo is { } target)
            TargetCardInfo = GetCardInfo(target.GainCardIdx, kind) ?? target;
        // The card shown as chosen is read again: it may be the one that rose, or a material that is gone.
        if (NowSelectCardInfo is { } chosen)
            NowSelectCardInfo = Lst_UpgredeMaterialCardIndexies.Contains(chosen.GainCardIdx)
                ? null
                : GetCardInfo(chosen.GainCardIdx, kind) ?? chosen;
        Clear_CardMeterialList();
        Set_CardUI();
        UI_Top.Getsingleton.set_refresh();
        // Only the count matters: no gain after a successful reply means the attempt failed, and
        // the materials are cleared either way.
        if (Que_Gain.Count == 0)
        {
            UI_Manager.Getsingleton.CreatePopup(
                UIPOPUP.POPUPTOAST,
                new UIPopupData("", TextDataManager.GetTextData(UpgradeFailedText), null)
            );
            UpgradeFailEffectOJ.SetActive(true);
            UpgradeFailEffectOJ.SetActive(false);
        }
        else if (TargetCardInfo is { } upgraded)
            Set_CardDetailView(CardDetailViewKind.UpgredeSuccess, upgraded);
        Que_Gain.Clear();
        IsCardJobProcessing = false;
        // Counts the tutorial step on failure as well, since the wait was for the attempt to
        // finish.
        CountTutorialStep(ItemEquipTutoProcdKind.WaitUpg);
    }

    /// <summary>The equip tutorial waits on the card screen's steps; each counts once it has happened.</summary>
    static void CountTutorialStep(ItemEquipTutoProcdKind step)
    {
        if (Player.GetNowTutorialKind() != TutorialKind.ItemEquipTuto)
            return;
        var tutorial = TutorialManager.Getsingleton;
        // Nothing is counted unless the tutorial is at this very step, so upgrades made at other
        // times don't advance it.
        if (tutorial.IsPossibleStateSetCondition((int)step))
            tutorial.SetCompleteTutoCondition(1);
    }

    /// <summary>
    /// Expects the card with its new level, so the old values are worked out from one level below.
    /// Only the rows that apply to the card's kind are shown.
    /// </summary>
    public void Set_UpgradeSuccessView(CardInfo card)
    {
        // A card now at level 5 reads 4 and 5; at MAX_UPGREDE_LV or above the second text is MAX.
        SetPair(
            Lst_TextUpgLv,
            (card.RefLv - 1).ToString(CultureInfo.InvariantCulture),
            card.RefLv >= MAX_UPGREDE_LV ? "MAX" : card.RefLv.ToString(CultureInfo.InvariantCulture)
        );
        var shown = new HashSet<AbliityUpgOJKind>();
        var rate = DefineKey.UPG_ABLT_RATE;
        // Right as it stands for a skill card; a hero's is replaced below by the index of its
        // unit's skill.
        var skillIdx = (uint)card.CardIdx;
        if (card.CardKnd == CardListKind.Hero && Tables.Infos_units.TryGetValue((uint)card.CardIdx, out var unit))
        {
            // The old value takes Acc at the previous level, whereas weapons and skills take one
            // less than Acc at the new level.
            SetPair(
                Lst_TextUpgHp,
                Num(Grown(unit.Hp, Acc(card.ItRk, card.RefLv - 1), true, rate)),
                Num(Grown(unit.Hp, Acc(card.ItRk, card.RefLv), true, rate))
            );
            shown.Add(AbliityUpgOJKind.Hp);
            skillIdx = unit.UnitSkillIdx;
        }
        // Clears the name left by an earlier card; DrawSkillGrowth sets it only when a sub ability
        // grows.
        Text_UpgSubAbilityName.Text = "";
        if (card.CardKnd != CardListKind.Weapon && Tables.Get_SkillInfo(skillIdx) is { } skill)
            DrawSkillGrowth(skill, Acc(card.ItRk, card.RefLv), shown);
        if (card.CardKnd == CardListKind.Weapon && Tables.Infos_weapons.TryGetValue((uint)card.CardIdx, out var weapon))
        {
            var a = Acc(card.ItRk, card.RefLv);
            SetPair(
                Lst_TextUpgWpnPower,
                Num(Grown(weapon.AtkMax, a - 1, true, rate)),
                Num(Grown(weapon.AtkMax, a, true, rate))
            );
            shown.Add(AbliityUpgOJKind.WpnPower);
        }
        // Also hides rows left on by an earlier card of another kind.
        for (var i = 0; i < Lst_UpgAblityOJ.Count; i++)
            Lst_UpgAblityOJ[i].SetActive(shown.Contains((AbliityUpgOJKind)i));
    }

    /// <summary>
    /// Fills the rows for the skill values the tables name as growing, with a as the accumulated
    /// step after the upgrade and a - 1 as the one before.
    /// </summary>
    void DrawSkillGrowth(Core.Tables.Cards.Infos_Skill skill, int a, HashSet<AbliityUpgOJKind> shown)
    {
        var rate = DefineKey.UPG_ABLT_RATE;
        foreach (var grows in Tables.Get_ShouldUpgradeAbilityItem(skill))
            switch (grows)
            {
                case Core.Tables.Cards.SkillLvUpType.SkillVal1:
                    SetPair(
                        Lst_TextUpgSkillPower,
                        Num(Grown(skill.SkillVal1, a - 1, true, rate)),
                        Num(Grown(skill.SkillVal1, a, true, rate))
                    );
                    shown.Add(AbliityUpgOJKind.SkillPower);
                    break;
                case Core.Tables.Cards.SkillLvUpType.SkillVal2:
                    Text_UpgSubAbilityName.Text = GetSkillSubAbilityName(skill.SkillKnd);
                    // RAGE is the one skill type whose second value is written as a percentage.
                    var percent = skill.SkillKnd == Core.Tables.Cards.SKILL_TYPE.RAGE ? "%" : "";
                    SetPair(
                        Lst_TextUpgSubAbility,
                        Num(Grown(skill.SkillVal2, a - 1, true, rate)) + percent,
                        Num(Grown(skill.SkillVal2, a, true, rate)) + percent
                    );
                    shown.Add(AbliityUpgOJKind.SubAbilty);
                    break;
                case Core.Tables.Cards.SkillLvUpType.RunningTm:
                    // Running time shares its labels with the second skill value, so if both grow,
                    // the one listed later is shown.
                    Text_UpgSubAbilityName.Text = TextDataManager.GetTextData(RunningTimeNameText);
                    SetPair(
                        Lst_TextUpgSubAbility,
                        Num(Grown(skill.RunningTime, a - 1, true, rate)),
                        Num(Grown(skill.RunningTime, a, true, rate))
                    );
                    shown.Add(AbliityUpgOJKind.SubAbilty);
                    break;
            }
    }

    static void SetPair(List<Label> labels, string before, string after)
    {
        // With fewer than two labels nothing is written, so a half-filled pair can't appear.
        if (labels.Count < 2)
            return;
        labels[(int)AbilityTxtKind.Before].Text = before;
        labels[(int)AbilityTxtKind.After].Text = after;
    }
}
