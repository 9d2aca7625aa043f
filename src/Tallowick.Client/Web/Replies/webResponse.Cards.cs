/*
 * Turns the card-related parts of a server reply into entries of the user's dictionaries. The
 * unit, weapon and skill readers share one path: build a new card from a record, derive its
 * experience with UpgradeExp, compare it with the card held under the same index through
 * IsCardGain, report a gain to the request's handler, then store it. Option items follow a similar
 * path with a simpler test. The remaining readers only store, and none of them clears a
 * dictionary, so entries that a reply does not mention stay.
 */
using System.Text.Json.Nodes;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Transport;
using static Tallowick.Client.Web.Replies.JsonRead;

namespace Tallowick.Client.Web.Replies;

/// <summary>Readers of cards, option items, the equipped set, hero statistics and the guide book.</summary>
public static partial class webResponse
{
    /// <summary>The formula kind that turns a rank value and a level into upgrade experience.</summary>
    const int DecisionExpFormula = 1;
    /// <summary>
    /// Stands in when WebHost.RankValue knows no value for a rank, so that UpgradeExp can still
    /// evaluate the formula.
    /// </summary>
    const int MissingRankValue = 1;

    /// <summary>
    /// Replaces the whole entry under GainIndex with a new object instead of editing the old one,
    /// so nothing from the former card carries over.
    /// </summary>
    public static void Public_User_UnitData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            var card = new User_Units();
            Set(o, UnitIdx, v => card.GainIndex = U16(v));
            Set(o, UnitTbIdx, v => card.Unitidx = U32(v));
            // Raises a rank of 0 in the reply to 1, while 5 stays 5.
            Set(o, ItRk, v => card.ItRk = Math.Max((ushort)1, U16(v)));
            Set(o, RefLv, v => card.RefLv = U8(v));
            Set(o, LockFlg, v => card.LockFlg = FlagNotZero(v));
            // The experience is computed here and not read from the reply, so rank and level must
            // both be read before this line.
            card.RefExp = UpgradeExp(card.ItRk, card.RefLv);
            // Must come after GainIndex is read and before the new card is stored; otherwise the
            // card would be compared with itself and no gain would show.
            var held = _user.User_Units.GetValueOrDefault(card.GainIndex);
            // A missing entry counts as index, level and rank 0, which IsCardGain treats as an
            // empty slot.
            if (IsCardGain(held?.Unitidx ?? 0, held?.RefLv ?? 0, held?.ItRk ?? 0, card.Unitidx, card.RefLv, card.ItRk))
                sendedData.Del_gainItemProcess?.Invoke(new GainItem(ITEMTYPE.UNIT, card) { num = 1 });
            _user.User_Units[card.GainIndex] = card;
        }
    }

    /// <summary>
    /// Works like the unit reader, but takes the rank as a byte and does not raise it to 1.
    /// </summary>
    public static void Public_User_WeaponsData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            var card = new User_weapon();
            Set(o, WpnIdx, v => card.GainWpnIdx = U32(v));
            Set(o, WpnTbIdx, v => card.WpnIdx = U32(v));
            Set(o, ItRk, v => card.ItRk = U8(v));
            Set(o, RefLv, v => card.RefLv = U8(v));
            Set(o, LockFlg, v => card.LockFlg = FlagNotZero(v));
            card.RefExp = UpgradeExp(card.ItRk, card.RefLv);
            // When two records of one reply share an index, the second is compared with the first,
            // because each card is stored before the next record is read.
            var held = _user.User_Weapons.GetValueOrDefault(card.GainWpnIdx);
            if (IsCardGain(held?.WpnIdx ?? 0, held?.RefLv ?? 0, held?.ItRk ?? 0, card.WpnIdx, card.RefLv, card.ItRk))
                sendedData.Del_gainItemProcess?.Invoke(new GainItem(ITEMTYPE.WEAPON, card) { num = 1 });
            _user.User_Weapons[card.GainWpnIdx] = card;
        }
    }

    /// <summary>
    /// Same steps as for weapons, with the skill slot as key; the handler must be called before the
    /// store only in so far as the comparison needs the old card.
    /// </summary>
    public static void Public_userSkillData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            var card = new User_Skill();
            Set(o, SkIdx, v => card.GainSkillIdx = U16(v));
            Set(o, SkTbIdx, v => card.SkillIdx = U32(v));
            Set(o, ItRk, v => card.ItRk = U8(v));
            Set(o, RefLv, v => card.RefLv = U8(v));
            Set(o, LockFlg, v => card.LockFlg = FlagNotZero(v));
            card.RefExp = UpgradeExp(card.ItRk, card.RefLv);
            var held = _user.User_Skills.GetValueOrDefault(card.GainSkillIdx);
            if (
                IsCardGain(held?.SkillIdx ?? 0, held?.RefLv ?? 0, held?.ItRk ?? 0, card.SkillIdx, card.RefLv, card.ItRk)
            )
                sendedData.Del_gainItemProcess?.Invoke(new GainItem(ITEMTYPE.SKILL, card) { num = 1 });
            _user.User_Skills[card.GainSkillIdx] = card;
        }
    }

    /// <summary>A new card in an empty slot, or a held card whose level (else rank) rose.</summary>
    static bool IsCardGain(uint heldIdx, int heldLv, int heldRk, uint newIdx, int newLv, int newRk)
    {
        // In an empty slot, level and rank do not matter: any non-zero card index is a gain, and
        // index 0 is none.
        if (heldIdx == 0)
            return newIdx != 0;
        // Level is tested first. Held level 3 and rank 2 against new level 4 and rank 2 is a gain
        // here; against level 3 and rank 3 it falls through to the rank test below, which is true
        // as well. Equal or lower values on both give false.
        if (newLv > heldLv && newLv != 0)
            return true;
        return newRk != 0 && newRk > heldRk;
    }

    /// <summary>
    /// Called by the three card readers; the result is whatever the formula yields for rank value
    /// and level, cast to int.
    /// </summary>
    static int UpgradeExp(int rank, int level)
    {
        var rankValue = WebHost.RankValue(rank) ?? MissingRankValue;
        return (int)WebHost.FormulaValue(DecisionExpFormula, rankValue, level);
    }

    /// <summary>Stores option items; only an item in a slot that was empty is reported.</summary>
    public static void Public_userOptionItemData(User _user, JsonObject _data, netData sendedData)
    {
        foreach (var o in Records(_data))
        {
            // Builds a fresh item per record, so an item that is no longer equipped does not
            // inherit the old equip fields.
            var item = new User_OptionItem();
            Set(o, OtIdx, v => item.GainOpIdx = U16(v));
            Set(o, OtTbIdx, v => item.OpIdx = U32(v));
            Set(o, LockFlg, v => item.LockFlg = FlagNotZero(v));
            Set(o, ItRk, v => item.ItRk = U8(v));
            // The three numbered keys, counted from 1, fill array places 0 to 2, so ItOpRks must
            // have room for at least three.
            Set(o, ItOpRk1, v => item.ItOpRks[0] = U8(v));
            Set(o, ItOpRk2, v => item.ItOpRks[1] = U8(v));
            Set(o, ItOpRk3, v => item.ItOpRks[2] = U8(v));
            Set(o, EqItTp, v => item.EqItTp = (ITEMTYPE)I32(v));
            Set(o, EqItIdx, v => item.EqItIdx = U16(v));
            Set(o, EqSlIdx, v => item.EqSlotIdx = U8(v));
            var held = _user.User_OptionItems.GetValueOrDefault(item.GainOpIdx);
            // A rank change or a new equip place on an item already held is stored silently.
            if (item.OpIdx != 0 && (held?.OpIdx ?? 0) == 0)
                sendedData.Del_gainItemProcess?.Invoke(new GainItem(ITEMTYPE.OPTIONITEM, item) { num = 1 });
            _user.User_OptionItems[item.GainOpIdx] = item;
        }
    }

    /// <summary>
    /// Keyed by the item table index rather than by an owned slot, so there is one experience entry
    /// per table item and a later record replaces it.
    /// </summary>
    public static void Public_userOptionSlotExpData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var exp = new User_OptionSlotExp();
            Set(o, ItTbIdx, v => exp.ItIdx = U16(v));
            Set(o, ItExp, v => exp.ItExp = U32(v));
            _user.User_OptionSlotExps[exp.ItIdx] = exp;
        }
    }

    public static void Public_User_UseUnitData(User _user, JsonObject _data)
    {
        // Edits the existing equipped set in place, so code holding this object sees the change
        // and fields that are not set keep their value. The data is one flat record, hence no
        // loop.
        var equipped = _user.User_useUnit;
        Set(_data, UnitIdx, v => equipped.GainUnitidx = U16(v));
        Set(_data, WpnIdx, v => equipped.GainWpnidex = U32(v));
        Set(_data, SkIdx1, v => equipped.GainSkillIndexies[0] = U8(v));
        Set(_data, SkIdx2, v => equipped.GainSkillIndexies[1] = U8(v));
    }

    /// <summary>
    /// Replaces the counters of a unit with those in the reply; they are not added to the stored
    /// ones.
    /// </summary>
    public static void Public_User_Unit_UseInfosData(User _user, JsonObject _data)
    {
        foreach (var o in Records(_data))
        {
            var info = new User_unit_useInfo();
            Set(o, UnitIdx, v => info.UnitIdx = U32(v));
            Set(o, UseCnt, v => info.UseCnt = U32(v));
            Set(o, KillCnt, v => info.KillCnt = U32(v));
            Set(o, DeathCnt, v => info.DeathCnt = U32(v));
            _user.User_unit_useInfos[info.UnitIdx] = info;
        }
    }

    /// <summary>Stores guide-book entries; the badge says whether one of them has a reward left to claim.</summary>
    public static void Public_UserBooks(User _user, JsonObject _data)
    {
        // Cleared first, so the badge reflects only the entries of this reply and not books stored
        // earlier. A reply without entries leaves it off.
        _user.MarkChanges[MarkTitleType.NewGetCard] = false;
        foreach (var o in Records(_data))
        {
            var book = new User_Book();
            Set(o, ItTbIdx, v => book.ItTbIdx = U32(v));
            Set(o, ItRk, v => book.ItRk = U8(v));
            Set(o, RwdItRk, v => book.RwdItRk = U8(v));
            _user.User_Books[(int)book.ItTbIdx] = book;
            // Once one entry has turned the badge on, later ones cannot turn it off. Ranks 4 and 3
            // set it, and a following 2 and 2 leaves it set.
            if (!_user.MarkChanges[MarkTitleType.NewGetCard])
                _user.MarkChanges[MarkTitleType.NewGetCard] = book.ItRk != book.RwdItRk;
        }
    }
}
