namespace Tallowick.Client.Lobby.Frame.Platform.SignIn;

/// <summary>The account kinds a player can sign in with; the value goes to the server as the sign-in kind.</summary>
public enum PlatformKind
{
    NONE = 0,
    GUEST = 1,
    GOOGLE = 2,
    FACEBOOK = 3,
    GAMECENTER = 4,
    APPLE = 5,
}
