/*
 * Creates the protocol handlers and finds them by the two path parts of a request. The constructor
 * builds the list once and indexes it under the Folder and Name that each protocol derives from
 * its ProtocolName; after that the map is only read. Find does not consult CheckServer, which is
 * held apart, so a caller has to match that one by its own property. All joins the two for code
 * that needs the whole set.
 */
using Tallowick.Server.Web.Protocols.Clan;
using Tallowick.Server.Web.Protocols.Friend;
using Tallowick.Server.Web.Protocols.Game;
using Tallowick.Server.Web.Protocols.Info;
using Tallowick.Server.Web.Protocols.Item;
using Tallowick.Server.Web.Protocols.Member;
using Tallowick.Server.Web.Protocols.Ranking;
using Tallowick.Server.Web.Protocols.Shop;
using Tallowick.Server.Web.Protocols.User;

namespace Tallowick.Server.Web;

/// <summary>Every protocol the server answers, by "Folder/Name".</summary>
public sealed class ProtocolCatalog
{
    /// <summary>
    /// Ordinal comparison makes paths case-sensitive: a request must spell folder and name exactly
    /// as WebPath gives them.
    /// </summary>
    readonly Dictionary<string, Protocol> byPath = new(StringComparer.Ordinal);

    /// <summary>
    /// The instances made here live as long as the catalog and are handed out again on each Find,
    /// so a protocol must keep the data of one call in its ProtocolCall and not in fields.
    /// </summary>
    public ProtocolCatalog()
    {
        // A new protocol must be added to this list, or Find returns null for its path. The order
        // does not affect lookup.
        Protocol[] all =
        [
            new GetVersion(),
            new GetServerTime(),
            new GetReferenceDB2(),
            new GetServerList(),
            new GetTextData(),
            new GetImgNotices(),
            new SetMemberLogin(),
            new SetMemberJoin(),
            new SetMemberChange(),
            new GetUserInfos(),
            new PostGetList(),
            new SetIconIdx(),
            new SetGameViewFlg(),
            new ClanInfo(),
            new ClanMake(),
            new ClanJoin(),
            new ClanList(),
            new ClanSearch(),
            new SearchUserClan(),
            new ClanOut(),
            new ClanJoinAccept(),
            new ClanJoinUserList(),
            new ClanJoinClanList(),
            new ClanJoinCancle(),
            new ClanBodWrite(),
            new ClanSetOption(),
            new ClanSetBuf(),
            new ClanPromote(),
            new ClanMsnList(),
            new ClanMsnRwd(),
            new ClanRanking(),
            new GetLeagueRank(),
            new SetLeagueViewFlg(),
            new FriendList(),
            new FriendRemove(),
            new UserNameChange(),
            new ShopItemList(),
            new ShopBuyItem(),
            new ShopBuyBox(),
            new ShopPopupSet(),
            new CheckDailyReset(),
            new GameEndRfsData(),
            new UserLvRwd(),
            new GetPushRwd(),
            new SetTutoBit(),
            new SetEquipItem(),
            new SetItemRef(),
            new SellItem(),
            new SetItemMix(),
            new SetCardLock(),
            new GetAdDoubleRwd(),
            new SetItemChange(),
            new SetEquipOpItem(),
            new GetBookRwd(),
            new GetAttendDayRwd(),
            new MsnRwds(),
            new MsnReset(),
            new PostRecv(),
            new QuizRwds(),
            new GetCooponReward(),
            new Protocols.Pass.GetBattlePassRwd(),
            new Protocols.Pass.GetBattlePassLvUp(),
            new Protocols.Event.GetPavoCoopon(),
            new Protocols.Event.SendPavoCoopon(),
        ];
        // Add throws on a key that is already present, so two protocols with the same path stop
        // the catalog from being built instead of one hiding the other.
        foreach (var protocol in all)
            byPath.Add(protocol.Folder + "/" + protocol.Name, protocol);
    }

    /// <summary>The check-server protocol, which has paths of its own.</summary>
    public Protocol CheckServer { get; } = new CheckServer();

    /// <summary>Every protocol, the check-server one first.</summary>
    public IEnumerable<Protocol> All => [CheckServer, .. byPath.Values];

    /// <summary>
    /// The key must be joined exactly as in the constructor; an unknown path gives null, not an
    /// exception.
    /// </summary>
    public Protocol? Find(string folder, string name) => byPath.GetValueOrDefault(folder + "/" + name);
}
