using System.Collections;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The hero's relayed state: position, skill state and camera angles sent and received.</summary>
public sealed partial class Player_Script
{
    // PENDING: moves a relayed hero toward its received position.
    void Network_Move_Operation() { }

    // PENDING: sends the skill relay now.
    void Char_Skill_Send_Data() { }

    // PENDING: the position send loop.
    IEnumerator Char_Pos_Sending()
    {
        yield break;
    }

    // PENDING: the skill-state send loop.
    IEnumerator Char_Skill_Sending()
    {
        yield break;
    }

    // PENDING: the camera-angle send loop of custom games.
    IEnumerator Player_CamRot_Sending()
    {
        yield break;
    }
}
