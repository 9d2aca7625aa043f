/*
 * Keeps copies of the golem in step with the simulated one. Send_TransformDatas writes pose,
 * animation request and effect places, Receive_CreationData stores them, and
 * Network_Transform_Operation and Animator_Play_Operation apply them frame by frame. Reader and
 * writer must keep the same field order. A zero vector stands for an effect that is not present.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>The master's relayed golem: the copies' easing and animation, and the move and damage-event relays.</summary>
public sealed partial class GolemBoss
{
    void Network_Transform_Operation()
    {
        if (!IsRemoteCopy)
            return;
        EaseTowardRelayed(Net_Position, Net_EulerAngles, Dt);
        Ani_Move(Param_AniMoveZ);
        // The relayed place serves only as a sign that the effect exists; the copy is attached to
        // the golem itself and follows it.
        if (Net_JumpEffPosition != Vector3.Zero)
            JumpSkillLandingEffTr ??= TakeEffectAt(EffectBossLanding, Transform, new Vector3(0f, 1f, 0f));
        else
            GiveEffect(EffectBossLanding, ref JumpSkillLandingEffTr);
        if (Net_LandingPointEffPosition != Vector3.Zero)
        {
            if (
                LandingPointEffTr is null
                && TakeEffectAt(EffectGroundTargeting, Link_Script.i.Effect_OJ_Set, null) is { } mark
            )
            {
                // A new mark is put straight on the relayed point, as easing would drag it in from
                // wherever the pooled copy last lay.
                mark.Transform.Position = Net_LandingPointEffPosition;
                LandingPointEffTr = mark;
            }
            if (LandingPointEffTr.Live() is { } shown)
                shown.Transform.Position = Vector3.Lerp(
                    shown.Transform.Position,
                    Net_LandingPointEffPosition,
                    Math.Clamp(Net_MoveDistance, 0f, 1f)
                );
        }
        else
            GiveEffect(EffectGroundTargeting, ref LandingPointEffTr);
    }

    void Ani_Move(float move_z)
    {
        Param_AniMoveZ = move_z;
        animator?.SetFloat("Move_Z", move_z);
    }

    void Animator_Play_Operation()
    {
        if (!IsTriggerPlayAni)
            return;
        IsTriggerPlayAni = false;
        // Kept apart from IsTriggerPlayAni, which is used up at once, so the request survives
        // until the next move is sent.
        if (IsMaster)
            Net_TriggerPlayAni = true;
        if (animator is not { Enabled: true } anim)
            return;
        // The take-off goes through an animator trigger; other animations start from their first
        // frame by their place in AnimationHashes.
        if (PlayAnimtionIndex == (int)GolemBossAniKnd.JumpUp)
            anim.SetTrigger("JumpUp");
        else if (PlayAnimtionIndex >= 0 && PlayAnimtionIndex < AnimationHashes.Count)
            anim.Play(AnimationHashes[PlayAnimtionIndex], 0, 0f);
    }

    public override void DoChange_UserKind(CHAR_USER_KIND changingUserKnd)
    {
        User_Kind = changingUserKnd;
        if (changingUserKnd == CHAR_USER_KIND.NETWORK)
            Net_Position = Transform.Position;
        // Navigation runs only where the golem is simulated; on a copy it would compete with the
        // relayed pose.
        if (nav is { } agent)
            agent.Enabled = changingUserKnd == CHAR_USER_KIND.PLAYER;
    }

    public override void Send_TransformDatas()
    {
        // Without a buffer nothing is sent, and the pending animation request stays for a later
        // call.
        if (BeginMoveRelay() is not { } data)
            return;
        WriteBodyPose(data, Param_AniMoveZ);
        data.InPutByte(Net_TriggerPlayAni);
        data.InPutByte(PlayAnimtionIndex);
        data.InPutByte(JumpSkillLandingEffTr.Live()?.Transform.Position ?? Vector3.Zero);
        data.InPutByte(LandingPointEffTr.Live()?.Transform.Position ?? Vector3.Zero);
        SendMoveRelay(data);
        Net_TriggerPlayAni = false;
    }

    /// <summary>
    /// Reads the master's relayed move from the unit index on (the golem's head carries the shared index like
    /// every unit's); an animation index out of the golem's range plays nothing.
    /// </summary>
    public override void Receive_CreationData(ByteData data)
    {
        _ = data.Getbyte();
        CreationType = data.Getbyte();
        Param_AniMoveZ = ReadBodyPose(data);
        Net_TriggerPlayAni = data.Getbool();
        var index = data.Getint();
        Net_JumpEffPosition = data.GetVector3();
        Net_LandingPointEffPosition = data.GetVector3();
        // Without a request the received index is dropped, so repeated moves do not restart an
        // animation.
        if (Net_TriggerPlayAni && index >= 0 && index < AnimationNames.Length)
        {
            PlayAnimtionIndex = index;
            IsTriggerPlayAni = true;
        }
        Net_MoveDistance = 0f;
    }

    public override void Direct_Set_NetPosition(ByteData data)
    {
        Receive_CreationData(data);
        PlaceAtRelayedPose();
    }

    public void BossDamageEvent_SendData(bool isProgress)
    {
        // Written as protocol byte, sender and progress flag.
        var data = new ByteData(32, 0);
        data.InPutByte((byte)RELAY_PROTOCOL.BossDamageEvent);
        data.InPutByte(User_ID);
        data.InPutByte(isProgress);
        Net_Script?.Send_PTP_Data(data);
    }

    public override void Recv_BossDamageEventData(ByteData data)
    {
        // The flag is read and discarded; the event is raised with true whatever was sent.
        _ = data.Getbool();
        Game_Script?.Process_BigbossEvent(true);
    }
}
