using Tallowick.Engine.Scene;

namespace Tallowick.Client.Web.Model;

/// <summary>Holds the signed-in user, the scratch user for replies about another player, and the pending look-ups.</summary>
public sealed class UserDataManager
{
    /// <summary>The current world's users.</summary>
    public static UserDataManager instance => World.Current.Services.Get<UserDataManager>();

    /// <summary>The signed-in user.</summary>
    public User user = new();

    /// <summary>The player named by the last look-up reply.</summary>
    public User OtherUser = new();

    public bool isOtherUser;

    /// <summary>One entry (the looked-up id or search text) for every look-up request built and not yet answered.</summary>
    public Queue<object> Que_OtherUserIDs = new();

    /// <summary>The scratch user, freshly reset.</summary>
    public User GetOtherUser
    {
        get
        {
            OtherUser.Init();
            return OtherUser;
        }
    }
}
