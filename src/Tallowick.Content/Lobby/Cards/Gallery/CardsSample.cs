/*
 * Fills the singleton user with fixed cards, gear, guide-book entries and boosts, so gallery pages
 * have data to show without a real account. Fill loads texts and tables first, then writes each
 * entry through the private Item and Book helpers and returns the same user for callers to adjust.
 * Entries are written by key, so calling Fill again restores those keys but leaves entries under
 * other keys in place. RifleCard gives the card that matches the rifle stored by Fill.
 */
using Tallowick.Client.Core.Tables;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Cards;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Content.Hud;
using Tallowick.Protocol.Tables;

namespace Tallowick.Content.Lobby.Cards.Gallery;

/// <summary>
/// A player for the gallery's card pages: the shipped tables and texts, a rifle with gear in two of its four
/// slots, a bag of gear of every kind and rank, guide-book entries with rewards waiting, and boosts in force.
/// </summary>
public static class CardsSample
{
    public const ushort Rifle = 2;
    public const uint RifleIdx = 20600;

    public static User Fill()
    {
        HudGallery.FillTexts();
        var tables = TableDataManager.instance;
        // The tables are loaded only while the option table is empty, so later calls skip reading
        // and converting the content files.
        if (tables.Infos_OptionItems.Count == 0)
            tables.Set_tableData(TableContent.Load(ContentFiles.PathOf("tables")).ToReplyJson(DateTime.Now));
        var user = UserDataManager.instance.user;
        user.User_Goods[ITEMTYPE.LV] = new User_Good { ItTp = ITEMTYPE.LV, ItNum = 6 };
        user.User_Units[1] = new User_Units(1, 10001, 2, 4);
        user.User_Weapons[1] = new User_weapon(1, 20100, 3, 1);
        // The last two values, 5 and 3, are repeated in RifleCard and must be changed together.
        user.User_Weapons[Rifle] = new User_weapon(Rifle, RifleIdx, 5, 3);
        user.User_useUnit.GainUnitidx = 1;
        // The weapon in use is gain 1, item 20100, so the rifle that the option pages open is
        // owned but not the one in use.
        user.User_useUnit.GainWpnidex = 1;
        // Slot experience is keyed by table index, not by gain. 20600 fits in a ushort, so the
        // cast loses nothing.
        user.User_OptionSlotExps[(ushort)RifleIdx] = new User_OptionSlotExp { ItIdx = (ushort)RifleIdx, ItExp = 320 };
        user.User_OptionSlotExps[10001] = new User_OptionSlotExp { ItIdx = 10001, ItExp = 40 };
        // Gains are handed out in call order, and CardsGallery refers to items by these numbers:
        // 42101 gets 1 and 42501 gets 10. Inserting a line in the middle shifts the later ones, so
        // add new items at the end.
        ushort gain = 1;
        Item(user, gain++, 42101, 3, [2, 3, 1], ITEMTYPE.WEAPON, Rifle, 1);
        Item(user, gain++, 42401, 2, [4, 1, 1], ITEMTYPE.WEAPON, Rifle, 2, locked: true);
        Item(user, gain++, 42201, 2, [1, 2, 1]);
        Item(user, gain++, 42202, 2, [3, 3, 1]);
        Item(user, gain++, 42301, 2, [2, 1, 1]);
        Item(user, gain++, 42601, 1, [1, 1, 1]);
        Item(user, gain++, 42602, 1, [2, 4, 1], locked: true);
        Item(user, gain++, 42701, 4, [3, 1, 1]);
        Item(user, gain++, 42102, 3, [1, 3, 1]);
        Item(user, gain++, 42501, 5, [4, 4, 1]);
        Item(user, gain++, 41102, 3, [2, 2, 1], ITEMTYPE.UNIT, 1, 1);
        Item(user, gain++, 41201, 1, [1, 1, 1]);
        Item(user, gain++, 43001, 2, [2, 1, 1]);
        // The last two values are the rank reached and the rank already taken. 10001 has 2 and 1,
        // which leaves a step between them, while 10003 has 3 and 3, which leaves none.
        Book(user, 10001, 2, 1);
        Book(user, 10003, 3, 3);
        Book(user, 20100, 1, 0);
        Book(user, (int)RifleIdx, 3, 1);
        Book(user, 30101, 1, 1);
        Book(user, 42101, 3, 2);
        Book(user, 42401, 2, 2);
        Book(user, 41102, 3, 0);
        // End times are counted from the call, so the boosts are in force whenever a page is
        // built: one has days left, the other under an hour.
        user.clan_Clans.GoldBufTm = DateTime.Now.AddDays(2).AddHours(3).AddMinutes(5);
        user.clan_Clans.ExpBufTm = DateTime.Now.AddMinutes(45);
        user.User_UseItems[UseItemKind.ExpBuff] = new User_UseItem { ItemKnd = UseItemKind.ExpBuff, ItNum = 3 };
        user.User_UseItems[UseItemKind.GoldBuff] = new User_UseItem { ItemKnd = UseItemKind.GoldBuff, ItNum = 1 };
        return user;
    }

    /// <summary>
    /// The defaults describe a loose item: no card type, card gain 0 and slot 0. A fitted item
    /// names the card's type, its gain and a slot counted from 1.
    /// </summary>
    static void Item(
        User user,
        ushort gain,
        uint idx,
        byte rank,
        byte[] ranks,
        ITEMTYPE card = ITEMTYPE.NONE,
        ushort cardGain = 0,
        byte slot = 0,
        bool locked = false
    ) =>
        user.User_OptionItems[gain] = new User_OptionItem
        {
            GainOpIdx = gain,
            OpIdx = idx,
            ItRk = rank,
            ItOpRks = ranks,
            EqItTp = card,
            EqItIdx = cardGain,
            EqSlotIdx = slot,
            LockFlg = locked,
        };

    static void Book(User user, int idx, byte rank, byte taken) =>
        user.User_Books[idx] = new User_Book
        {
            ItTbIdx = (uint)idx,
            ItRk = rank,
            RwdItRk = taken,
        };

    public static CardInfo RifleCard() => new(Rifle, (int)RifleIdx, 5, 3, 0, false, 0);

    public static string Text(int index) => TextDataManager.GetTextData(index);
}
