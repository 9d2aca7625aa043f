namespace Tallowick.Client.Lobby.Social.Clans;

/// <summary>A member's position in the clan.</summary>
public enum CLAN_MEMBER_TYPE
{
    NORMAL = 0,
    STEFF = 1,
    MASTER = 2,
}

/// <summary>What a clan board entry is: a member's post, or an entry the server wrote.</summary>
public enum CLANBOARD_TYPE
{
    NONE = 0,
    BOARD_CLANREQUEST = 1,
    BOARD_CLANREGISTERED = 2,
    BOARD_CLANOUT = 3,
    BOARD_CLANBANNED = 4,
    BOARD_CLANBUFFGOLD = 5,
    BOARD_CLANBUFFEXP = 6,
    BOARD_USER = 7,
}

/// <summary>The two clan buffs, as the buff panel's lists are indexed.</summary>
public enum ClanBuffKind
{
    CLANEXP = 0,
    CLANGOLD = 1,
}

/// <summary>Which side of the join requests a list shows.</summary>
public enum ClanRequestType
{
    RequestClan = 0,
    RequestUser = 1,
}
