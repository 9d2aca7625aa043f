/*
 * Tells ordinary, super and splash jumps apart; a default value means IDEL.
 */
namespace Tallowick.Client.Battle.Hero.Data;

/// <summary>A hero's jump phase.</summary>
public enum JUMP_STATE
{
    IDEL = 0,
    JUMP_UP = 1,
    SUPER_JUMP_UP = 2,
    SPLASHJUMP_UP = 3,
    SPLASHJUMP_DOWN = 4,
    JUMP_DOWN = 5,
}
