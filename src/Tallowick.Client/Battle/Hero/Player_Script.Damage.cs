using System.Numerics;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Hits taken: new hit points from the server, hit effects, debuffs left by a hit, the revenge marker and game over.</summary>
public sealed partial class Player_Script
{
    /// <summary>The server's new hit points and shield for this hero after a hit of <paramref name="hitType"/>.</summary>
    public void Receive_ATK_Data(
        float nowHp,
        float nowShield,
        uint attackerId,
        Vector3 start,
        Vector3 target,
        byte hitType
    )
    {
        // PENDING
    }

    /// <summary>Shows the hit effects queued since the last frame.</summary>
    public void HitEffect_Operation()
    {
        // PENDING
    }

    public void Revenge_OK_Recv_Data() => Revenge_OK_Icon_Time = Revenge_OK_Icon_MAX_Time;

    /// <summary>Tells the peers that this hero's killer may be avenged.</summary>
    public void Revenge_OK_Send_Data()
    {
        // PENDING
    }

    /// <summary>Nothing shows the revenge marker yet.</summary>
    public void Revenge_OK_Operation() { }

    /// <summary>Stops the hero when the match is over.</summary>
    public void GameOver_Char_Init()
    {
        // PENDING
    }
}
