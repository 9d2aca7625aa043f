namespace Tallowick.Client.Web.Requests;

/// <summary>The clan settings one request can change; the member text is sent as the key name.</summary>
public enum ClanSetOpionKind
{
    ClanInfoTxt = 0,
    JoinRule = 1,
    ClanMark = 2,
    ClanName = 3,
    PersonsCnt = 4,
    ClanTag = 5,
    ClanNoti = 6,
}
