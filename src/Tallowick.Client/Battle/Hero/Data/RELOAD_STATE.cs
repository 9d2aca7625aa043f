namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>A hero's reload phase.</summary>
public enum RELOAD_STATE
{
    IDEL = 0,
    RELOAD_INIT = 1,
    RELOAD = 2,
    RELOAD_END = 3,
}
