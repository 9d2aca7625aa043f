namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>The two sky views: above and behind the followed hero, or the map's overview spot.</summary>
public enum CameraSkyViewKind
{
    CharFarTpsView = 0,
    SkyWholeView = 1,
}
