using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What firing asks of the skill slots, and the relays that let the other clients replay each shot.</summary>
public sealed partial class Player_Script
{
    /// <summary>A volley's relay is built in a buffer of its own.</summary>
    const int VolleyBufferBytes = 512;

    /// <summary>True when no slot has running time left; false for an empty slot list.</summary>
    public bool IsAllSkillNotRunning()
    {
        if (PlayerSkills.Count == 0)
            return false;
        foreach (var skill in PlayerSkills)
            if (skill.PassedSkill_RunningTime > 0f)
                return false;
        return true;
    }

    /// <summary>True when no slot has shared cool-down left; false for an empty slot list.</summary>
    public bool IsAllSkillNotGlCoolTime()
    {
        if (PlayerSkills.Count == 0)
            return false;
        foreach (var skill in PlayerSkills)
            if (skill.PassedSkill_GlCoolTime > 0f)
                return false;
        return true;
    }

    /// <summary>Relays one shot: where it ended and whether it left a hole.</summary>
    public void Char_Shot_Data_Send()
    {
        var buffer = SendShot_Buffer;
        buffer.Clear_ByteData(0);
        buffer.InPutByte((byte)RELAY_PROTOCOL.SHOT);
        buffer.InPutByte(User_ID);
        buffer.InPutByte(Shot_Aim_Pos);
        buffer.InPutByte(BulletMark_Dir);
        buffer.InPutByte(BulletMark_Check);
        if (Link_Script.i.IsCustomBattleGame())
            buffer.InPutByte(Gun_Bullet);
        Net_Script.Live()?.Send_PTP_Data(buffer);
    }

    /// <summary>Relays one volley: each pellet's end, hole direction and whether it left a hole.</summary>
    public void Char_ShouGun_Data_Send()
    {
        if (Net_Script.Live() is not { } net)
            return;
        var buffer = new ByteData(VolleyBufferBytes, 0);
        buffer.InPutByte((byte)RELAY_PROTOCOL.SHOTGUN_SHOT);
        buffer.InPutByte(User_ID);
        for (var i = 0; i < ShotGunPelletCount; i++)
        {
            buffer.InPutByte(ShotGun_Aim_Pos[i]);
            buffer.InPutByte(ShotGun_BulletMark_Dir[i]);
            buffer.InPutByte(ShotGun_BulletMark_Check[i]);
        }
        if (Link_Script.i.IsCustomBattleGame())
            buffer.InPutByte(Gun_Bullet);
        net.Send_PTP_Data(buffer);
    }
}
