/*
 * Looks up the account asked for and answers in one of two ways. The caller's own id gets the full
 * state, after its daily progress and store limits are renewed, so this read can write to the
 * database. Another id gets a filtered reply with no progress or store records and no renewal.
 * Both start from the account and its collection and share the user, goods, loadout and social
 * sections.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Shop;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>An account's state: the whole of it for the caller's own id, the public part for anyone else.</summary>
public sealed class GetUserInfos() : Protocol(ProtocolName.GetUserInfos)
{
    /// <summary>
    /// The one kind of good that passes the filter in Public; the other totals stay with their
    /// owner.
    /// </summary>
    const ItemKind PublicGood = ItemKind.Level;

    public override JsonObject Handle(ProtocolCall call)
    {
        var userId = call.Params.UInt(WebKey.ChkUserID);
        // An unknown id fails here, before either branch runs, so both can rely on an existing
        // account.
        var account = call.Accounts.Find(userId) ?? throw new ProtocolError(WebErrorKind.NotExistUser, "no such user");
        return userId == call.UserId ? Own(call, account) : Public(call, account);
    }

    static JsonObject Own(ProtocolCall call, AccountRow account)
    {
        // Comes before the collection is read, so that the sections below show what the renewal
        // left.
        ProgressState.Renew(call);
        var collection = call.CollectionOf(account.UserId);
        var data = new JsonObject
        {
            [WebSection.users] = Sections.Users(account, token: null),
            [WebSection.user_logins] = Sections.Logins(account),
            [WebSection.user_goods] = Sections.Goods(collection.Goods()),
            [WebSection.user_units] = Sections.Units(collection.Cards(ItemKind.Unit)),
            [WebSection.user_weapons] = Sections.Weapons(collection.Cards(ItemKind.Weapon)),
            [WebSection.user_skills] = Sections.Skills(collection.Cards(ItemKind.Skill)),
            [WebSection.user_option_items] = Sections.OptionItems(collection.OptionItems()),
            [WebSection.user_item_exps] = Sections.SlotExps(collection.SlotExps()),
            [WebSection.user_books] = Sections.Books(collection.Books()),
        };
        // An account without a loadout gets no such section, while its cards are still listed
        // above.
        if (collection.Loadout() is { } loadout)
            data[WebSection.user_use_units] = Sections.UseUnits(loadout);
        var record = new GameRecords(call.Db, call.Tx, account.UserId);
        data[WebSection.user_games] = Sections.Games(record.PlayCount());
        data[WebSection.user_tiers] = Sections.Tiers(record.Medals());
        Social.Into(data, call, account.UserId);
        // Saves the limits it resets, which is fitting only here, where the account is the
        // caller's own.
        ShopSections.AddState(data, new ShopLedger(call.Db, call.Tx, account.UserId), call.Now);
        return ProgressState.AddTo(data, call);
    }

    /// <summary>What another player may see: name, icon, level and the equipped cards.</summary>
    static JsonObject Public(ProtocolCall call, AccountRow account)
    {
        var collection = call.CollectionOf(account.UserId);
        var data = new JsonObject
        {
            [WebSection.users] = Sections.Users(account, token: null),
            [WebSection.user_goods] = Sections.Goods(collection.Goods().Where(good => good.Kind == PublicGood)),
        };
        Social.Into(data, call, account.UserId);
        // Without a loadout nothing is equipped, so the reply ends with the user, level and social
        // sections and has no card sections.
        if (collection.Loadout() is not { } loadout)
            return data;
        // Cards are matched by GainIdx, the owned copy's index, so just the equipped copy is shown
        // and not the rest of the collection.
        data[WebSection.user_units] = Sections.Units(
            collection.Cards(ItemKind.Unit).Where(c => c.GainIdx == loadout.Unit)
        );
        data[WebSection.user_weapons] = Sections.Weapons(
            collection.Cards(ItemKind.Weapon).Where(c => c.GainIdx == loadout.Weapon)
        );
        // Two slots share one section: it holds up to two skills, and an empty slot simply matches
        // no card.
        data[WebSection.user_skills] = Sections.Skills(
            collection.Cards(ItemKind.Skill).Where(c => c.GainIdx == loadout.Skill1 || c.GainIdx == loadout.Skill2)
        );
        data[WebSection.user_use_units] = Sections.UseUnits(loadout);
        return data;
    }
}
