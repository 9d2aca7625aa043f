using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Rules;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Coming back: the server's respawn message, the set-up at the spawn spot, and the spot itself.</summary>
public sealed partial class Player_Script
{
    /// <summary>Spots a team's start group keeps apart in the map's start list.</summary>
    const int TeamSpotStride = 6;

    /// <summary>Spots of a team's group that heroes spawn on.</summary>
    const int TeamSpotsUsed = 5;

    /// <summary>The server's respawn of this hero.</summary>
    public void Recv_Respawn_Data(HeroRespawn respawn)
    {
        if (User_Kind == CHAR_USER_KIND.PLAYER)
            Char_Skill_Now_Send_Check = true;
        else
            Char_Index = respawn.Hero;
        Respawn_HP = respawn.Hp;
        Respawn_Pos_Index = respawn.Spot;
        Die_State = DIE_STATE.RESPAWN_INIT;
    }

    /// <summary>Sets the hero up again on its spawn spot with the hit points the server gave.</summary>
    public void Char_Respawn_Init()
    {
        Char_Respawn_Pos_Init(Respawn_Pos_Index);
        Char_Init(User_Kind, Char_Team_State);
        Char_Controller?.Move(Vector3.Zero);
        if (User_Kind == CHAR_USER_KIND.NETWORK)
            Net_Target_Pos = Transform.Position;
        MY_HP = MY_MAX_HP = Respawn_HP;
        Respawn_Pos_Index = 0;
        Respawn_HP = 0f;
    }

    /// <summary>Places the hero on a spawn spot of the map; a spot the map lacks leaves the hero where it is.</summary>
    public void Char_Respawn_Pos_Init(byte spawnIndex)
    {
        if (Game_Play?.MapScript is { } map && TrySpawnSpot(map, spawnIndex, out var position, out var rotation))
        {
            Transform.SetPositionAndRotation(position, rotation);
            if (User_Kind == CHAR_USER_KIND.PLAYER)
            {
                Game_Play.Camera_Init(Transform.Rotation);
                CameraControlScript?.Init_CameraControl(Transform, CameraViewKind.OnTPSChar);
            }
        }
        // Physics queries see a moved transform at once, so nothing more is needed for the new spot.
    }

    /// <summary>
    /// The spot for a spawn index by mode: free-for-all modes wrap over every start spot, the tutorial has
    /// its own, and team modes use the first five spots of the team's group. Out-of-range indexes find none.
    /// </summary>
    bool TrySpawnSpot(Flow.Map.Map_Script map, byte spawnIndex, out Vector3 position, out Quaternion rotation)
    {
        position = default;
        rotation = Quaternion.Identity;
        int entry;
        Vector3[] spots = map.Map_Start_Pos;
        Quaternion[] turns = map.Map_Start_Dir;
        switch (Rules)
        {
            case { Sides: HeroSides.EachAlone }:
                var count = map.Get_TotalRespawnSpotCount();
                if (count <= 0)
                    return false;
                entry = spawnIndex % count;
                break;
            case { FollowsTutorial: true }:
                spots = map.Map_Tutorial_Pos;
                turns = map.Map_Tutorial_Dir;
                entry = spawnIndex;
                break;
            default:
                if (User_Team >= FirstNonHeroTeam)
                    return false;
                entry = spawnIndex % TeamSpotsUsed + User_Team * TeamSpotStride;
                break;
        }
        if (entry >= spots.Length || entry >= turns.Length)
            return false;
        position = spots[entry];
        rotation = turns[entry];
        return true;
    }
}
