using Tallowick.Server.Web.Protocols.Clan;
using Tallowick.Server.Web.Protocols.Game;
using Tallowick.Server.Web.Protocols.Info;
using Tallowick.Server.Web.Protocols.Item;
using Tallowick.Server.Web.Protocols.Member;
using Tallowick.Server.Web.Protocols.Shop;
using Tallowick.Server.Web.Protocols.User;

namespace Tallowick.Server.Web;

/// <summary>Every protocol the server answers, by "Folder/Name".</summary>
public sealed class ProtocolCatalog
{
    readonly Dictionary<string, Protocol> byPath = new(StringComparer.Ordinal);

    public ProtocolCatalog()
    {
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
            new ClanInfo(),
            new ShopItemList(),
            new GameEndRfsData(),
            new UserLvRwd(),
            new GetPushRwd(),
            new SetTutoBit(),
            new SetEquipItem(),
            new SetItemRef(),
            new SellItem(),
            new SetItemMix(),
            new SetCardLock(),
            new SetItemChange(),
            new SetEquipOpItem(),
            new GetBookRwd(),
        ];
        foreach (var protocol in all)
            byPath.Add(protocol.Folder + "/" + protocol.Name, protocol);
    }

    /// <summary>The check-server protocol, which has paths of its own.</summary>
    public Protocol CheckServer { get; } = new CheckServer();

    /// <summary>Every protocol, the check-server one first.</summary>
    public IEnumerable<Protocol> All => [CheckServer, .. byPath.Values];

    public Protocol? Find(string folder, string name) => byPath.GetValueOrDefault(folder + "/" + name);
}
