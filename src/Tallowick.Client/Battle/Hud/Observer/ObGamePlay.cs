using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Hud.Observer;

/// <summary>
/// The observer's driver in place of a hero's game loop: it builds the heroes as their first moves arrive,
/// runs the battle's shared steps, and moves the camera after the watched hero.
/// </summary>
public sealed class ObGamePlay(GamePlay_Script hub)
{
    /// <summary>The sky view index of the fixed overview; 0 is the overhead follow.</summary>
    public const int OverviewSky = 1;

    /// <summary>How far ahead of the followed hero the overhead camera looks, in metres.</summary>
    const float LookAhead = 1.5f;

    /// <summary>Turn toward a player's relayed camera per second of frame time.</summary>
    const float HumanTurnRate = 10;

    /// <summary>User id of the hero the observer follows; 0 until one is chosen.</summary>
    public uint TargetPlayerId;

    /// <summary>The followed hero; the overview drops its id but the gauges keep following it.</summary>
    public Player_Script? TargetPlayer;

    public GamePlay_Script Play_Script { get; } = hub;

    CameraControl_Script? Rig => Play_Script.CameraControlScript;

    static Link_Script Match => Link_Script.i;

    /// <summary>The map's overview spot, with nobody followed.</summary>
    public void Init_ObGamePlay() => Rig.Live()?.Init_CameraControl(null!, CameraViewKind.OnSky);

    public void UpdateObGamePlay()
    {
        if (!EngineObject.Alive(Play_Script))
            return;
        Play_Script.Char_Move_Operation();
        Play_Script.Char_Grenade_Operation();
        Play_Script.Creation_MoveInfo_Operation();
        Play_Script.Creature_Operation();
        Play_Script.Boss_Operation();
        Play_Script.Stuff_Make_Operation();
        Play_Script.Progress_Operation();
        ObCamera_Operation();
    }

    public void ObCamera_Operation()
    {
        if (Rig.Live() is not { } rig || TargetPlayer.Live() is not { } hero)
            return;
        if (rig.CamViewKnd == CameraViewKind.OnTPSChar)
        {
            rig.TransformPos(hero.Transform.Position);
            rig.Camera_Move_Operation();
            if (!Match.User_Data.TryGetValue(TargetPlayerId, out var user))
                return;
            var pivot = rig.Camera_Center_OJ;
            if (user.IsAI)
                rig.Camera_Center_OJ_Rotation(Angles.FromEuler(0, hero.Transform.EulerAngles.Y, 0));
            else
                pivot.Rotation = Quaternion.Slerp(
                    pivot.Rotation,
                    Angles.FromEuler(hero.Net_PlayerCamEulerAngles),
                    Math.Clamp(Play_Script.World.Clock.DeltaTime * HumanTurnRate, 0, 1)
                );
            return;
        }
        if (rig.NowCamSkyViewIdx == OverviewSky || TargetPlayerId == 0)
            return;
        rig.TransformPos(hero.Transform.Position);
        rig.Main_Camera_Transform.Position = rig.Camera_Move_OJ.Position;
        rig.Main_Camera_Transform.LookAt(hero.Transform.Position + LookAhead * rig.Camera_Center_OJ.Forward);
    }

    /// <summary>The first hero of the roster that has arrived, when none is followed.</summary>
    public void SetFindTargetPlayerOfObserve()
    {
        foreach (var userId in Match.User_Data.Keys)
            if (Play_Script.Char_Players.TryGetValue(userId, out var hero) && hero.Live() is not null)
            {
                TargetPlayerId = userId;
                TargetPlayer = hero;
                return;
            }
    }

    public void SetTargetPlayerOfObserve(uint targetuserid)
    {
        if (Play_Script.Char_Players.TryGetValue(targetuserid, out var hero) && hero.Live() is not null)
        {
            TargetPlayerId = targetuserid;
            TargetPlayer = hero;
        }
    }

    public void SetObCameraView(CameraViewKind camViewKnd)
    {
        if (Rig.Live() is not { } rig)
            return;
        if (camViewKnd == CameraViewKind.OnSky && rig.NowCamSkyViewIdx == OverviewSky)
        {
            TargetPlayerId = 0;
            rig.Init_CameraControl(null!, CameraViewKind.OnSky);
            return;
        }
        if (camViewKnd == CameraViewKind.OnSky && rig.NowCamSkyViewIdx != 0)
            return;
        if (TargetPlayerId == 0)
            SetFindTargetPlayerOfObserve();
        if (TargetPlayerId == 0 || TargetPlayer.Live() is not { } hero)
            return;
        rig.Init_CameraControl(hero.Transform, camViewKnd);
    }

    public void Process_KillInfo_ObPlayer(uint victimUserId) =>
        GamePlayUI_Ob.Getsingleton?.ProcessKilledObPlayer(victimUserId);

    public void Process_Respawn_ObPlayer(uint userId) => GamePlayUI_Ob.Getsingleton?.ProcessRespawnObPlayer(userId);

    public void Process_TotalScore() => GamePlayUI_Ob.Getsingleton?.ProcessScoreObPlayer();
}
