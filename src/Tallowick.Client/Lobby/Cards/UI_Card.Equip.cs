/*
 * Draws the equipped hero, weapon and two skills as cells in the centre and swaps one of them for
 * a chosen card. ResponseBtn_TryEquip makes the selected card the target and enters the equip
 * mode. A tap then goes through EquipAt to ResponseBtn_SetEquipItem, which sends the whole
 * loadout, and Complete_EquipSkill returns to the normal mode on success. NowEquipedCards holds
 * one cell per slot, and a cell's cardUsingKnd decides whether it takes a tap. Training instead
 * hands table indexes to the training info and leaves the equipped set as it is.
 */
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Net;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Client.Web.Replies;
using Tallowick.Client.Web.Requests;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Cards;

/// <summary>The equipped set in the centre, the equip mode that puts the detail view's card into it, and training with a card.</summary>
public sealed partial class UI_Card
{
    public const int EquippedText = 572;

    /// <summary>The sub skill a training loadout gets for an empty skill slot.</summary>
    const uint DefaultSubSkill = 30101;

    /// <summary>
    /// In the order hero, weapon, first skill, second skill; with fewer than four entries no arrow
    /// lights up.
    /// </summary>
    public List<Entity> List_EquipSelectArrows = [];
    public Entity EquipItemMentionTxtOJ = null!;

    /// <summary>The loadout when the screen opened: leaving after a change tells the game server.</summary>
    (ushort Hero, uint Weapon, byte Skill1, byte Skill2)? openedLoadout;

    (ushort, uint, byte, byte) LoadoutNow()
    {
        // These are indexes of owned cards, not table indexes, and GainSkillIndexies must hold at
        // least two entries.
        var use = Player.User_useUnit;
        return (use.GainUnitidx, use.GainWpnidex, use.GainSkillIndexies[0], use.GainSkillIndexies[1]);
    }

    /// <summary>Tells the game server the new hero, weapon and skills once they differ from those at the opening.</summary>
    bool SendLoadoutWhenChanged()
    {
        var now = LoadoutNow();
        // With no loadout recorded the test fails, so the first call sends; otherwise the tuples
        // are compared value by value.
        if (openedLoadout is { } opened && opened == now)
            return false;
        // The sent loadout becomes the new baseline, so a second call without another change
        // returns false.
        openedLoadout = now;
        Network_MainMenuSoketManager.Getsingleton.Send_CTS_UnitChange();
        return true;
    }

    /// <summary>
    /// Both skill slots fall into the last arm, since they draw from the same card collection.
    /// </summary>
    static CardListKind KindOfSlot(CardEquipSlotKind slot) =>
        slot switch
        {
            CardEquipSlotKind.Hero => CardListKind.Hero,
            CardEquipSlotKind.Weapon => CardListKind.Weapon,
            _ => CardListKind.Skill,
        };

    public void Set_UsingCards()
    {
        var use = Player.User_useUnit;
        Draw(CardEquipSlotKind.Hero, use.GainUnitidx, 0);
        Draw(CardEquipSlotKind.Weapon, (int)use.GainWpnidex, 0);
        Draw(CardEquipSlotKind.Skill1, use.GainSkillIndexies[0], 0);
        // The last argument is the position in GainSkillIndexies; EquipAt reads it back from the
        // card to know which skill to replace.
        Draw(CardEquipSlotKind.Skill2, use.GainSkillIndexies[1], 1);
    }

    void Draw(CardEquipSlotKind slot, int gain, int slotIdx)
    {
        // A card that can't be found leaves the slot as it was, with its former cell or none.
        if (Get_MakeCardInfoForCardListKind(KindOfSlot(slot), gain) is not { } card)
            return;
        card.SlotIdx = slotIdx;
        if (!NowEquipedCards.TryGetValue(slot, out var cell))
        {
            // A slot's cell is made once, under the anchor at the slot's enum value, and is
            // configured again on later draws.
            if (NewCell(Lst_EquipCardSlotTr[(int)slot]) is not { } made)
                return;
            NowEquipedCards[slot] = cell = made;
        }
        cell.Set_Config(CardUsingKind.Slot, card);
    }

    /// <summary>
    /// Sets which set cells take a tap: Slot does, None is ignored by EquipAt. Outside the equip
    /// mode, or without a target, the cells go back to Slot.
    /// </summary>
    public void Set_EquipedCardChangesProperties(CardUIModeKind uimodeKnd)
    {
        var equipping = TargetCardInfo is not null && uimodeKnd == CardUIModeKind.Equipment;
        // With a hero as target the hero cell stays Slot and the weapon cell becomes None, and the
        // other way round; a skill target turns both to None.
        foreach (var slot in (CardEquipSlotKind[])[CardEquipSlotKind.Hero, CardEquipSlotKind.Weapon])
            if (GetEquipedCardElement(slot) is { } cell)
                cell.cardUsingKnd =
                    equipping && cell.CardInfo.CardKnd != NowCardListViewKind ? CardUsingKind.None : CardUsingKind.Slot;
        var first = GetEquipedCardElement(CardEquipSlotKind.Skill1);
        var second = GetEquipedCardElement(CardEquipSlotKind.Skill2);
        // The skill rules compare the two cells with each other, so they need both; hero and
        // weapon are already set by here.
        if (first is null || second is null)
            return;
        if (!equipping)
        {
            foreach (var cell in (UIItem_CardElement[])[first, second])
            {
                cell.cardUsingKnd = CardUsingKind.Slot;
                // Lifts the disabled mark that an earlier equip mode may have left on a skill
                // cell.
                cell.Set_Disable(false);
            }
            return;
        }
        var candidate = NowCardListViewKind == CardListKind.Skill ? CardUsingKind.Slot : CardUsingKind.None;
        // Compares table indexes, so another owned copy of an equipped skill counts as the same
        // skill. The target can't be null here, because equipping is true.
        var target = TargetCardInfo!.CardIdx;
        var same =
            first.CardInfo.CardIdx == target ? first
            : second.CardInfo.CardIdx == target ? second
            : null;
        foreach (var cell in (UIItem_CardElement[])[first, second])
        {
            // Keeps one skill out of both slots. With skills 5 and 8 equipped and 8 as target, the
            // second cell stays Slot and the first is disabled; with 9 as target neither matches
            // and both can be tapped.
            var other = same is not null && cell != same;
            cell.cardUsingKnd =
                same is null ? candidate
                : other ? CardUsingKind.None
                : CardUsingKind.Slot;
            cell.Set_Disable(other);
        }
    }

    public void Activate_EquipmentArrwoOJ(CardListKind mode, bool isActive)
    {
        foreach (var arrow in List_EquipSelectArrows)
            arrow.SetActive(false);
        if (!isActive || List_EquipSelectArrows.Count < 4)
            return;
        switch (mode)
        {
            case CardListKind.Hero:
                List_EquipSelectArrows[0].SetActive(true);
                break;
            case CardListKind.Weapon:
                List_EquipSelectArrows[1].SetActive(true);
                break;
            default:
                // A disabled skill cell gets no arrow, while a slot without a cell still does, so
                // the disabled marks must be set before this runs.
                List_EquipSelectArrows[2]
                    .SetActive(GetEquipedCardElement(CardEquipSlotKind.Skill1) is not { isCardDisable: true });
                List_EquipSelectArrows[3]
                    .SetActive(GetEquipedCardElement(CardEquipSlotKind.Skill2) is not { isCardDisable: true });
                break;
        }
    }

    public UIItem_CardElement? GetEquipedCardElement(CardEquipSlotKind EquipSlotKnd) =>
        NowEquipedCards.GetValueOrDefault(EquipSlotKnd);

    /// <summary>The Equip button: the card held at the tap becomes the target, the list gives way to the set.</summary>
    public void ResponseBtn_TryEquip()
    {
        if (NowSelectCardInfo is not { } card)
            return;
        // The set's cells take the card by its own kind, whatever tab was shown.
        Force_CardListToggle(card.CardKnd);
        // Set after the toggle, because ResponseToggle_CardListView returns early when the kind
        // already matches and would then not record the old tab's cards as seen. It also covers a
        // toggle that was already on.
        NowCardListViewKind = card.CardKnd;
        NowModeKind = CardUIModeKind.Equipment;
        TargetCardInfo = new CardInfo(card);
        Activete_ModeBackground(CardUIModeKind.Equipment);
        ResponseBtn_DetailViewOff(false);
        EquipItemMentionTxtOJ.SetActive(card.CardKnd == CardListKind.Skill);
        Set_CardUI();
    }

    /// <summary>A tap on a set cell in the equip mode.</summary>
    void EquipAt(UIItem_CardElement cell)
    {
        if (TargetCardInfo is not { } target || cell.cardUsingKnd != CardUsingKind.Slot)
            return;
        // The slot index counts only for skills; for a hero or weapon ResponseBtn_SetEquipItem
        // ignores it.
        var slot = target.CardKnd == CardListKind.Skill ? cell.CardInfo.SlotIdx : 0;
        ResponseBtn_SetEquipItem(target.CardKnd, target.GainCardIdx, slot);
    }

    /// <summary>Sends the loadout with one entry replaced; the user model changes only by the reply.</summary>
    public void ResponseBtn_SetEquipItem(CardListKind knd, int gainCardIdx, int _SkillSlotIdx)
    {
        var use = Player.User_useUnit;
        var hero = use.GainUnitidx;
        var weapon = use.GainWpnidex;
        // A new array, because writing into GainSkillIndexies would change the user model before
        // the reply.
        var skills = new[] { use.GainSkillIndexies[0], use.GainSkillIndexies[1] };
        switch (knd)
        {
            case CardListKind.Skill:
                // The slot must be 0 or 1, and the request carries skills as bytes, so the index
                // has to fit 0 to 255.
                skills[_SkillSlotIdx] = (byte)gainCardIdx;
                break;
            case CardListKind.Hero:
                hero = (ushort)gainCardIdx;
                break;
            default:
                weapon = (uint)gainCardIdx;
                break;
        }
        webRequest.SetEquipItem(hero, weapon, skills[0], skills[1], Complete_EquipSkill);
    }

    public void Complete_EquipSkill(WebResultType result)
    {
        // On a refusal the mode and the target stay, so the player can tap a cell again.
        if (result != WebResultType.Success)
            return;
        UI_Manager.Getsingleton.CreatePopup(
            UIPOPUP.POPUPTOAST,
            new UIPopupData("", TextDataManager.GetTextData(EquippedText), null)
        );
        NowModeKind = CardUIModeKind.Normal;
        EquipItemMentionTxtOJ.SetActive(false);
        // Card data is refreshed before the list, which counts and binds its cells from the card
        // collections.
        RefreshUserCardData();
        Set_CardUI();
        RefreshCellsInScroll();
        Activete_ModeBackground(CardUIModeKind.Normal);
    }

    /// <summary>Tries the detail view's card at once in a training match, with the rest of the loadout around it.</summary>
    public void ResponseBtn_GoTrainingMode()
    {
        if (NowSelectCardInfo is not { } card)
            return;
        // The loadout and the battle kind are in place before the state changes to TRY_QUICKJOIN.
        Player.User_TrainingUnitInfo.Set_TrainingInfo(TrainingHero(card), TrainingWeapon(card), TrainingSkills(card));
        Player.user_Games.battleGameKind = BattleKind.TRAINING;
        Network_MainMenuSoketManager.Getsingleton.Operation_State = SOKETSERVER_STATE.TRY_QUICKJOIN;
        ResponseBtn_DetailViewOff(false);
    }

    /// <summary>
    /// Turns the equipped owned index into the unit's table index, or 0 when the user holds no such
    /// unit.
    /// </summary>
    uint LoadoutHero() =>
        Player.User_Units.TryGetValue(Player.User_useUnit.GainUnitidx, out var hero) ? hero.Unitidx : 0;

    uint LoadoutWeapon() =>
        Player.User_Weapons.TryGetValue(Player.User_useUnit.GainWpnidex, out var weapon) ? weapon.WpnIdx : 0;

    uint TrainingHero(CardInfo card) => card.CardKnd == CardListKind.Hero ? (uint)card.CardIdx : LoadoutHero();

    uint TrainingWeapon(CardInfo card) => card.CardKnd == CardListKind.Weapon ? (uint)card.CardIdx : LoadoutWeapon();

    /// <summary>
    /// The first entry is the hero's own skill, or the tried skill itself. Only a weapon card
    /// brings the two equipped skills along; hero and skill cards leave the other entries 0.
    /// </summary>
    uint[] TrainingSkills(CardInfo card) =>
        card.CardKnd switch
        {
            CardListKind.Hero => [Tables.Get_UnitSkillIndex((uint)card.CardIdx), 0, 0],
            CardListKind.Weapon =>
            [
                Tables.Get_UnitSkillIndex(LoadoutHero()),
                SubSkill(Player.User_useUnit.GainSkillIndexies[0]),
                SubSkill(Player.User_useUnit.GainSkillIndexies[1]),
            ],
            _ => [(uint)card.CardIdx, 0, 0],
        };

    /// <summary>
    /// The default stands in both for an index the user doesn't own and for an owned skill whose
    /// table index is 0.
    /// </summary>
    static uint SubSkill(byte gain) =>
        Player.User_Skills.TryGetValue(gain, out var skill) && skill.SkillIdx != 0 ? skill.SkillIdx : DefaultSubSkill;
}
