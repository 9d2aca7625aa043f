namespace Tallowick.Client.Web.Model;

/// <summary>Holds the signed-in user and the last looked-up player.</summary>
public sealed class UserDataManager
{
    public static readonly UserDataManager instance = new();

    /// <summary>The signed-in user.</summary>
    public User user = new();

    /// <summary>The player named by the last look-up reply.</summary>
    public User OtherUser = new();
}
