using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// What the summoned units share beyond the relay head: the copy's last relayed pose, reading and placing
/// it, taking the server's hit points, and leaving the field once dead.
/// </summary>
public partial class CreationBase
{
    /// <summary>Where the last relayed move put a copy, and how it turned as a whole.</summary>
    public Vector3 Net_Position;
    public Vector3 Net_EulerAngles;

    /// <summary>The unit reached zero hit points; its next step starts the dying.</summary>
    public bool IsOnTryRelease;

    /// <summary>The explosion a destroyed drone or turret leaves.</summary>
    public const string EffectExplosion = "Effect_Explosion";

    /// <summary>Reads the unit index and type that follow the common head of a relayed move.</summary>
    protected void ReadUnitIndex(ByteData data)
    {
        CreationIndex = data.Getbyte();
        CreationType = data.Getbyte();
    }

    /// <summary>Writes the whole-body pose: place, angles and the walk blend.</summary>
    protected void WriteBodyPose(ByteData data, float moveZ)
    {
        data.InPutByte(Transform.Position);
        data.InPutByte(Angles.ToEuler(Transform.Rotation));
        data.InPutByte(moveZ);
    }

    /// <summary>Reads what <see cref="WriteBodyPose"/> wrote into the relayed pose and returns the walk blend.</summary>
    protected float ReadBodyPose(ByteData data)
    {
        Net_Position = data.GetVector3();
        Net_EulerAngles = data.GetVector3();
        return data.Getfloat();
    }

    /// <summary>Puts the unit at once where the last relayed move put it, turned as it was.</summary>
    protected void PlaceAtRelayedPose()
    {
        Transform.Position = Net_Position;
        Transform.Rotation = Angles.FromEuler(Net_EulerAngles);
    }

    /// <summary>
    /// Takes the server's hit points onto the world bar. At zero the unit is marked dying, drops its target
    /// and, the first time, asks for its release; returns whether it is at zero.
    /// </summary>
    protected bool TakeServerHp(float hp)
    {
        MY_HP = hp;
        CreationHpUI?.Set_HpBar(MY_HP, MaxHP);
        if (hp > 0f)
            return false;
        if (!IsDie)
            IsOnTryRelease = true;
        TargetUnit = null;
        IsDie = true;
        return true;
    }

    /// <summary>Takes the unit out of the hub's summon registry, if it is still the one listed under its key.</summary>
    protected void LeaveRegistry()
    {
        if (Game_Script is { } hub && hub.Creation_Datas.GetValueOrDefault(GivenCreatingInex) == this)
            hub.Creation_Datas.Remove(GivenCreatingInex);
    }

    /// <summary>
    /// Waits out the dying, leaves the registry, leaves an explosion where the unit stood when asked, and
    /// gives the unit back to its pool.
    /// </summary>
    protected IEnumerator Co_ReleaseAfterDying(float delay, string poolKey, bool explode)
    {
        for (var waited = 0f; waited < delay; waited += World.Current.Clock.DeltaTime)
            yield return null;
        LeaveRegistry();
        if (explode && ActServices.TakeEffect(EffectExplosion) is { } blast)
        {
            if (Link_Script.i.Effect_OJ_Set is { } holder)
                blast.Transform.SetParent(holder, true);
            blast.Transform.Position = Transform.Position;
        }
        IsInit = false;
        ObjectPoolManager.Getinstance.Release_PoolingObject(poolKey, Entity);
    }
}
