using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>The relayed payloads a hero's copy reads: shots and the custom-game camera.</summary>
public sealed partial class Player_Script
{
    /// <summary>A relayed shot of this copy, after its owner id; the copy replays it on its next firing step.</summary>
    public void Network_Char_Shot_Pos(ByteData data)
    {
        var aim = data.GetVector3();
        var markDir = data.GetVector3();
        var mark = data.Getbool();
        var bullets = Link_Script.i.IsCustomBattleGame() ? data.Getint() : Gun_Bullet;
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        Shot_Aim_Pos = aim;
        BulletMark_Dir = markDir;
        BulletMark_Check = mark;
        Gun_Bullet = bullets;
        Shot_Network_Check = true;
    }

    /// <summary>A relayed shotgun volley of this copy, after its owner id: every pellet's end, hole direction and hole.</summary>
    public void Network_Char_ShotGun_Pos(ByteData data)
    {
        Span<Vector3> aims = stackalloc Vector3[ShotGunPelletCount];
        Span<Vector3> markDirs = stackalloc Vector3[ShotGunPelletCount];
        Span<bool> marks = stackalloc bool[ShotGunPelletCount];
        for (var i = 0; i < ShotGunPelletCount; i++)
        {
            aims[i] = data.GetVector3();
            markDirs[i] = data.GetVector3();
            marks[i] = data.Getbool();
        }
        var bullets = Link_Script.i.IsCustomBattleGame() ? data.Getint() : Gun_Bullet;
        if (User_Kind != CHAR_USER_KIND.NETWORK)
            return;
        aims.CopyTo(ShotGun_Aim_Pos);
        markDirs.CopyTo(ShotGun_BulletMark_Dir);
        marks.CopyTo(ShotGun_BulletMark_Check);
        Gun_Bullet = bullets;
        ShotGun_Network_Check = true;
    }

    /// <summary>This copy's camera angles in a custom game, after its owner id, for the observer camera.</summary>
    public void Network_PlayerCamRot(ByteData data)
    {
        var angles = data.GetVector3();
        if (User_Kind == CHAR_USER_KIND.NETWORK)
            Net_PlayerCamEulerAngles = angles;
    }
}
