namespace Tallowick.Client.Battle.Hud;

/// <summary>The index of a per-mode notice banner.</summary>
public enum GameModeNoticeKind
{
    GameStart = 0,
    ChaningStutaion1 = 1,
    ChaningStutaion2 = 2,
    ChaningStutaion3 = 3,
    ChaningStutaion4 = 4,
    GameEnd = 5,
    None = 99,
}
