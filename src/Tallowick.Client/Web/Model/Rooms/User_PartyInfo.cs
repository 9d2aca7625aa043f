namespace Tallowick.Client.Web.Model.Rooms;

/// <summary>One member of the party, or an invitation to one.</summary>
public sealed class User_PartyInfo(uint userId, string userName, PartyUserState userState, uint unitIdx, uint wpnIdx)
{
    public uint UserId = userId;
    public string UserName = userName;
    public PartyUserState UserState = userState;

    /// <summary>Hero table index.</summary>
    public uint UnitIdx = unitIdx;

    /// <summary>Weapon table index.</summary>
    public uint WpnIdx = wpnIdx;
}

/// <summary>Where a party member stands.</summary>
public enum PartyUserState
{
    Iniviting = 0,
    Joined = 1,
    Ready = 2,
}
