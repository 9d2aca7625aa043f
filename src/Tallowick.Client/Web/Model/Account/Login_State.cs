namespace Tallowick.Client.Web.Model.Account;

/// <summary>Where the sign-in road stands.</summary>
public enum Login_State
{
    LogNormal = 0,
    LogOut = 1,
    LogedIn = 2,
    LogSelectServer = 3,
}
