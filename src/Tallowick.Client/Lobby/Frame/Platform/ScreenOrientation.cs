namespace Tallowick.Client.Lobby.Frame.Platform;

/// <summary>The screen orientations the game can ask of its window.</summary>
public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
    AutoRotation = 5,
}
