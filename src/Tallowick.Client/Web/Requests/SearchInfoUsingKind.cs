namespace Tallowick.Client.Web.Requests;

/// <summary>What a user-or-clan search names.</summary>
public enum SearchInfoUsingKind
{
    None = 0,
    UserName = 1,
    ClanName = 2,
    ClanId = 3,
    UserId = 4,
}
