namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>The third-person presets; the player's choice is stored with the settings.</summary>
public enum CameraTPSViewKind
{
    TPSCharBehindView = 1,
    TPSCharHeadView = 2,
    TPSMiddleView = 3,
    TPSZoomModeView = 4,
}
