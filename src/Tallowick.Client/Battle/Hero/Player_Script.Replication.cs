using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The hero's relayed state: position, skill state and camera angles sent, and a copy moved by what it receives.</summary>
public sealed partial class Player_Script
{
    /// <summary>A copy covers the gap between two positions at this many send intervals a second beyond the send rate.</summary>
    const float CopyCatchUpRate = 4f;

    /// <summary>Below this step a stopped driver's copy is taken to stand still.</summary>
    const float CopyStandStillStep = 0.01f;

    /// <summary>How fast a copy turns and moves its look-at point toward the received ones, in fractions a second.</summary>
    const float CopyTurnRate = 10f;

    IWait? skillSendWait;
    float skillSendWaitSeconds = -1f;

    /// <summary>Sends the position every <see cref="Link_Script.Char_Data_BPS"/> seconds while the hero is driven here.</summary>
    IEnumerator Char_Pos_Sending()
    {
        while (true)
        {
            yield return waitForSendMovePosData ??= Wait.Seconds(Link_Script.i.Char_Data_BPS);
            Char_Pos_Send_Data();
        }
    }

    /// <summary>Sends the skill state every <see cref="Link_Script.Char_Skill_Data_BPS"/> seconds, read anew each time.</summary>
    IEnumerator Char_Skill_Sending()
    {
        while (true)
        {
            yield return SkillSendWait();
            Char_Skill_Send_Data();
        }
    }

    /// <summary>
    /// Sends the camera angles at the position rate; started in custom games only. It keeps a wait of its own:
    /// a wait holds its end time, so one shared with the position loop would be pushed back by that loop
    /// every time, and the angles would never leave.
    /// </summary>
    IEnumerator Player_CamRot_Sending()
    {
        var wait = Wait.Seconds(Link_Script.i.Char_Data_BPS);
        while (true)
        {
            yield return wait;
            PlayerCamRot_SendData();
        }
    }

    IWait SkillSendWait()
    {
        var seconds = Link_Script.i.Char_Skill_Data_BPS;
        if (skillSendWait is null || seconds != skillSendWaitSeconds)
        {
            skillSendWait = Wait.Seconds(seconds);
            skillSendWaitSeconds = seconds;
        }
        return skillSendWait;
    }

    bool SendsState => Char_Use_Check && Die_State == DIE_STATE.IDEL;

    /// <summary>Relays where the hero stands, how its legs move, where it faces and where it looks.</summary>
    public void Char_Pos_Send_Data()
    {
        if (!SendsState || Net_Script.Live() is not { } net)
            return;
        var (point, direction) = SentLook();
        var move = new HeroMove
        {
            Relay = (byte)RELAY_PROTOCOL.MOVE,
            User = User_ID,
            Hero = Char_Index,
            Level = Char_Level,
            GunType = (byte)Gun_Type,
            Weapon = Gun_Index[(int)Gun_Equip_State],
            Position = Transform.Position,
            MoveX = AnimatorFloat(ANISTATE.XPOS),
            MoveZ = AnimatorFloat(ANISTATE.ZPOS),
            Yaw = Transform.EulerAngles.Y,
            LookPoint = point,
            LookDirection = direction,
        };
        var buffer = SendMove_Buffer;
        buffer.Clear_ByteData(0);
        FixedBody.Write(buffer, move);
        net.Send_PTP_Data(buffer);
    }

    float AnimatorFloat(int hash) => Char_Animator is { } animator ? animator.GetFloat(hash) : 0f;

    /// <summary>The local player looks where the camera aims; an AI hero far ahead of itself, and toward a target in range.</summary>
    (Vector3 Point, Vector3 Direction) SentLook()
    {
        if (User_Kind == CHAR_USER_KIND.AI && AIComponent is { } ai)
            return (ai.Get_AILookAt(), ai.Get_LookForwardAI());
        if (Player_Char_LookAt_Transform is { } aim && EngineObject.Alive(aim.Entity))
            return (aim.Position, aim.Forward);
        return (Transform.Position + Transform.Forward, Transform.Forward);
    }

    /// <summary>Relays the upper-body animation, the skill slots' timers, the grenades and the jump.</summary>
    void Char_Skill_Send_Data()
    {
        if (!SendsState || Game_Play is { GameOver_Check: true } || Net_Script.Live() is not { } net)
            return;
        var custom = Link_Script.i.IsCustomBattleGame();
        var buffer = SendSkill_Buffer;
        buffer.Clear_ByteData(0);
        buffer.InPutByte((byte)RELAY_PROTOCOL.SKILL);
        buffer.InPutByte(User_ID);
        buffer.InPutByte(Animator_Change_Check);
        buffer.InPutByte(Animator_Play_Index);
        for (var i = 0; i < SkillSlotCount; i++)
        {
            var slot = PlayerSkills[i];
            buffer.InPutByte((byte)slot.SkillType);
            buffer.InPutByte(slot.PassedSkill_RunningTime);
            buffer.InPutByte(slot.PassedSkill_GlCoolTime);
            if (custom)
                buffer.InPutByte(slot.PassedSkill_CoolTime);
        }
        buffer.InPutByte(Grenade_Count);
        buffer.InPutByte(Animator_Jump_Check);
        buffer.InPutByte(Jump_Trigger);
        net.Send_PTP_Data(buffer);
        Animator_Jump_Check = false;
        Animator_Change_Check = false;
        for (var i = 0; i < SkillSlotCount; i++)
            PlayerSkills[i].Net_SkillStartCheck = false;
    }

    /// <summary>Sends the skill state now when a step asked for it.</summary>
    public void Char_Skill_Data_Now_Send()
    {
        if (!Char_Skill_Now_Send_Check)
            return;
        Char_Skill_Now_Send_Check = false;
        Char_Skill_Send_Data();
    }

    /// <summary>Relays the camera's angles, for those who watch a custom game.</summary>
    public void PlayerCamRot_SendData()
    {
        if (User_Kind != CHAR_USER_KIND.PLAYER || !SendsState || Net_Script.Live() is not { } net)
            return;
        if (CameraControlScript.Live() is not { } rig)
            return;
        var buffer = SendPlayerCamRot_Buffer;
        buffer.Clear_ByteData(0);
        buffer.InPutByte((byte)RELAY_PROTOCOL.PlayerCamRot);
        buffer.InPutByte(User_ID);
        buffer.InPutByte(rig.Camera_Center_OJ_EulerAngles());
        net.Send_PTP_Data(buffer);
    }

    /// <summary>A relayed move of this copy, after its head; a hero driven here ignores it.</summary>
    public void Network_Move_Pos(ByteData data)
    {
        var position = data.GetVector3();
        var moveX = data.Getfloat();
        var moveZ = data.Getfloat();
        var yaw = data.Getfloat();
        var lookAt = data.GetVector3();
        var lookForward = data.GetVector3();
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        Net_Target_Pos = position;
        Net_Low_Ani_X = moveX;
        Net_Low_Ani_Z = moveZ;
        Net_EulerAngles_Y = yaw;
        Net_Chest_LookAt_TransformPosition = lookAt;
        Net_Chest_LookAt_TransformFoward = lookForward;
        NC_Move_Distance = 0f;
    }

    /// <summary>The first move of a new copy: stored and taken at once, without easing.</summary>
    public void Direct_Pos(ByteData data)
    {
        Network_Move_Pos(data);
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        Transform.SetPositionAndRotation(Net_Target_Pos, Angles.FromEuler(0f, Net_EulerAngles_Y, 0f));
        NC_Target_Start_Pos = Net_Target_Pos;
        Network_Char_LookAt_Vector = Net_Chest_LookAt_TransformPosition;
    }

    /// <summary>Eases a living copy toward its last received position, yaw and look-at point.</summary>
    void Network_Move_Operation()
    {
        if (User_Kind != CHAR_USER_KIND.NETWORK || Die_State != DIE_STATE.IDEL)
            return;
        var dt = Dt;
        if (NC_Move_Distance == 0f)
            NC_Target_Start_Pos = Transform.Position;
        NC_Move_Distance += dt * (0.1f / Link_Script.i.Char_Data_BPS + CopyCatchUpRate);
        var target = Vector3.Lerp(NC_Target_Start_Pos, Net_Target_Pos, Math.Clamp(NC_Move_Distance, 0f, 1f));
        if (Net_Low_Ani_X == 0f && Net_Low_Ani_Z == 0f)
            SettleCopy(target);
        else
        {
            Transform.Position = target;
            Char_Low_Move(Net_Low_Ani_X, Net_Low_Ani_Z);
            NC_Before_Low_Ani_X = Net_Low_Ani_X;
            NC_Before_Low_Ani_Z = Net_Low_Ani_Z;
        }
        var turn = Math.Clamp(CopyTurnRate * dt, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Angles.FromEuler(0f, Net_EulerAngles_Y, 0f), turn);
        Network_Char_LookAt_Vector = Vector3.Lerp(Network_Char_LookAt_Vector, Net_Chest_LookAt_TransformPosition, turn);
    }

    /// <summary>The driver has stopped: the legs keep walking while the copy still closes the gap, then stand.</summary>
    void SettleCopy(Vector3 target)
    {
        NC_Before_Pos = Transform.Position;
        Transform.Position = target;
        if (Vector3.Distance(NC_Before_Pos, target) > CopyStandStillStep)
            Char_Low_Move(NC_Before_Low_Ani_X, NC_Before_Low_Ani_Z);
        else
        {
            Char_Low_Move(0f, 0f);
            NC_Before_Low_Ani_X = 0f;
            NC_Before_Low_Ani_Z = 0f;
        }
    }

    /// <summary>A hero this client drove becomes a copy: it goes on from where it stands until the new driver's moves come.</summary>
    public void InitNetDataToPlayerTransform()
    {
        Net_Target_Pos = Transform.Position;
        NC_Target_Start_Pos = Transform.Position;
        Net_Low_Ani_X = AnimatorFloat(ANISTATE.XPOS);
        Net_Low_Ani_Z = AnimatorFloat(ANISTATE.ZPOS);
        Net_EulerAngles_Y = Transform.EulerAngles.Y;
        if (Player_Char_LookAt_Transform is not { } aim || !EngineObject.Alive(aim.Entity))
            Player_Char_LookAt_Transform = CameraControlScript.Live()?.Camera_Center_Aim_OJ_Transform();
        var (point, direction) = SentLook();
        Net_Chest_LookAt_TransformPosition = point;
        Net_Chest_LookAt_TransformFoward = direction;
        NC_Move_Distance = 1f;
    }

    /// <summary>A relayed skill state of this copy: its animation, slot timers, grenades and jump.</summary>
    public void Network_Skill_Pos(ByteData data)
    {
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        var custom = Link_Script.i.IsCustomBattleGame();
        Animator_Change_Check = data.Getbool();
        Net_Animator_Play_Index = data.Getint();
        for (var i = 0; i < SkillSlotCount; i++)
        {
            var slot = PlayerSkills[i];
            // A kind this client does not know leaves the slot as it was set up.
            var type = (SKILL_TYPE)data.Getbyte();
            if (Enum.IsDefined(type))
                slot.SkillType = type;
            slot.PassedSkill_RunningTime = data.Getfloat();
            slot.PassedSkill_GlCoolTime = data.Getfloat();
            if (custom)
                slot.PassedSkill_CoolTime = data.Getfloat();
        }
        Grenade_Count = data.Getint();
        Net_Animator_Jump_Check = data.Getbool();
        NetJump_Trigger = data.Getbool();
        if (Net_Animator_Jump_Check)
            Animator_Jump_Check = true;
        if (!Animator_Change_Check)
            return;
        Animator_Play_Index = Net_Animator_Play_Index;
        Animator_Play_Check = true;
    }
}
