namespace Tallowick.Protocol.Battle;

/// <summary>The kinds of item lying on the battle field.</summary>
public enum GameStuffKind
{
    Box = 0,
    Recovery = 1,
    NormalStar = 2,
    SpecialStar = 3,
    PowerUp = 4,
    ShieldRecovery = 5,
}
