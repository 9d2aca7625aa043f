using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The transform relay every summoned unit shares: the timed send, the common head and the copies' easing.</summary>
public partial class CreationBase
{
    /// <summary>Capacity of one relayed move.</summary>
    public const int MoveRelayBytes = 128;

    /// <summary>Bytes of the head every unit's move starts with (kind, key, owner, skill, died).</summary>
    public const int MoveHeadBytes = 11;

    /// <summary>Copies ease toward the last relayed place at this rate over the send interval, plus <see cref="NetCatchUpFloor"/>.</summary>
    public const float NetCatchUpShare = 0.1f;
    public const float NetCatchUpFloor = 4f;
    public const float NetTurnRate = 10f;

    /// <summary>Progress of a copy's easing toward the last relayed place.</summary>
    public float Net_MoveDistance;

    protected readonly ByteData SendMove_Buffer = new(MoveRelayBytes, 0);

    /// <summary>The owner's hub and network layer, found on first use.</summary>
    protected GamePlay_Script? Game_Script => game = game.Live() ?? GamePlay_Script.Getsingleton;
    protected Network_Battle_Script? Net_Script => net = net.Live() ?? Network_Battle_Script.Getsingleton;

    GamePlay_Script? game;
    Network_Battle_Script? net;

    public bool IsRemoteCopy => User_Kind == CHAR_USER_KIND.NETWORK;

    /// <summary>The send timer each unit's per-frame step calls: one move every hero send interval once set up.</summary>
    public void Send_TransformData_Operation()
    {
        if (!IsInit)
            return;
        passedSendTime += Time.DeltaTime;
        if (passedSendTime < Link_Script.i.Char_Data_BPS)
            return;
        passedSendTime = 0f;
        Send_TransformDatas();
    }

    /// <summary>
    /// Starts a move relay with the common head and this unit's index and type, or returns null when this
    /// client does not send: a copy, or after the game is over.
    /// </summary>
    protected ByteData? BeginMoveRelay()
    {
        if (IsRemoteCopy || Game_Script is not { GameOver_Check: false })
            return null;
        var data = SendMove_Buffer;
        data.Clear_ByteData(0);
        FixedBody.Write(data, MoveHead());
        return data;
    }

    /// <summary>The head of this unit's move relay: its key, owner, skill, whether it is dying, index and type.</summary>
    public SummonMoveHead MoveHead() =>
        new()
        {
            Relay = (byte)RELAY_PROTOCOL.CREATION_MOVE,
            Key = GivenCreatingInex,
            Owner = User_ID,
            Skill = (byte)SkillType,
            Dying = IsDie,
            Index = CreationIndex,
            Type = CreationType,
        };

    protected void SendMoveRelay(ByteData data) => Net_Script?.Send_PTP_Data(data);

    /// <summary>Per-second rate of a copy's easing: 5 at the usual 0.1 s send interval.</summary>
    public static float NetCatchUpRate(float sendInterval) =>
        (sendInterval > 0f ? NetCatchUpShare / sendInterval : 0f) + NetCatchUpFloor;

    /// <summary>One frame of a copy easing toward the relayed position and turning toward the relayed angles.</summary>
    protected void EaseTowardRelayed(Vector3 position, Vector3 eulerAngles, float dt)
    {
        Net_MoveDistance += dt * NetCatchUpRate(Link_Script.i.Grenade_Data_BPS);
        Transform.Position = Vector3.Lerp(Transform.Position, position, Math.Clamp(Net_MoveDistance, 0f, 1f));
        var target = Angles.FromEuler(eulerAngles);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(dt * NetTurnRate, 0f, 1f));
    }
}
