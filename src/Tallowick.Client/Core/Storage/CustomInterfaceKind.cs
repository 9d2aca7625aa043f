namespace Tallowick.Client.Core.Storage;

/// <summary>The movable elements of the battle HUD.</summary>
public enum CustomInterfaceKind
{
    Attack = 0,
    Skill1 = 1,
    Skill2 = 2,
    Skill3 = 3,
    Jump = 4,
    Setting = 5,
    CamMode = 6,
    Reload = 7,
    KillLogView = 8,
    StargrebProgress = 9,
    BigBossUserRank = 10,
    Zoom = 11,
    None = 99,
}
