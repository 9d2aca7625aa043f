using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Receivers of the server's kills, score board, mode points, crown, rocket and time-over.</summary>
public partial class GamePlay_Script
{
    /// <summary>A kill: the victim's respawn time, the team totals or heroes left, the kill feed and combos.</summary>
    public void Recv_Kill_Info(ByteData data)
    {
        // PENDING
    }

    /// <summary>The score board: team totals or heroes left, then one row per listed player.</summary>
    public void Recv_Now_Total_Score(ByteData data)
    {
        // PENDING
    }

    /// <summary>A player's carried stars or boss damage points.</summary>
    public void Recv_PlayerModePoint(ByteData data)
    {
        // PENDING
    }

    /// <summary>The holder of the special star (0 = nobody).</summary>
    public void Recv_PlayerGetSpecialStar(ByteData data)
    {
        // PENDING
    }

    /// <summary>The king of the crown mode and the end of the reign.</summary>
    public void Recv_PlayerSetKing(ByteData data)
    {
        // PENDING
    }

    /// <summary>How many power-up items a player has taken.</summary>
    public void Recv_PlayerPowerUPCount(ByteData data)
    {
        // PENDING
    }

    /// <summary>A player's total of stars stored in the rocket.</summary>
    public void Recv_SetRocektPoint(ByteData data)
    {
        // PENDING
    }

    /// <summary>A hero came back: the local player's respawn panel closes.</summary>
    public void Respawn_User_Process(uint userId)
    {
        // PENDING
    }

    /// <summary>The battle master's boss landed: the boss starts the big-boss damage event.</summary>
    public void Recv_Player_BossDamageEvent_Data(ByteData data)
    {
        // PENDING
    }

    /// <summary>Voice data is not played.</summary>
    public void Recv_Voice_Chat_Data(ByteData data) { }

    /// <summary>Time is over: input released, panels closed, result kept, stand-by before the end.</summary>
    public void Recv_TimerOver(ByteData data)
    {
        // PENDING
    }
}
