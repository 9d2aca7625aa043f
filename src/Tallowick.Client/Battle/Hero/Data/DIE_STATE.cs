namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>A hero's death phase; the death step advances one phase a frame.</summary>
public enum DIE_STATE
{
    IDEL = 0,
    ANI_START = 1,
    RAGDOLL_START = 2,
    RESPAWN_TIME = 3,
    RESPAWN_INIT = 4,
}
