namespace Tallowick.Client.Lobby.Social.Invites;

/// <summary>The invitation popup's tabs; the tab index equals the type.</summary>
public enum Invite_Type
{
    Friend = 0,
    Clan = 1,
    NONE = 99,
}

/// <summary>One player a row offers to invite.</summary>
public readonly record struct InviteInfo(
    uint userID,
    string Name,
    ushort ClanMark,
    string countryCode,
    byte SvIdx,
    Invite_Type inviteType
);
