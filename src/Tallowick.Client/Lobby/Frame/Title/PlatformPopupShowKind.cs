namespace Tallowick.Client.Lobby.Frame.Title;

/// <summary>Why the sign-in choice shows: signing in at the title, or linking the account from the settings.</summary>
public enum PlatformPopupShowKind
{
    WhenPlatformLogin = 0,
    WhenAccountLinking = 1,
}
