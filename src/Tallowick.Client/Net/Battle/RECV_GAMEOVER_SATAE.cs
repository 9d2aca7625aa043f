namespace Tallowick.Client.Net.Battle;

/// <summary>Latch of an end-of-match message: not seen, received, or handed on to the battle hub.</summary>
public enum RECV_GAMEOVER_SATAE
{
    IDLE = 0,
    GET_PROTOCOL = 1,
    SET_INIT_END = 2,
}
