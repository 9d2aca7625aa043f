using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Core.Utility;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Skills;

/// <summary>
/// On the flame thrower's particles: turns their touches into the owner's flame hits, one per repeat interval.
/// The particles themselves deal the damage, so the flame needs no hit window of its own.
/// </summary>
public sealed class FlameThrowerHitControll : Component
{
    [Optional]
    public Player_Script? OwnPlayer;
    public float PassedHitTime;
    public float HitMaxTime;
    public bool CanAttack;

    /// <summary>The particle systems whose touches count; set by the template.</summary>
    public List<ParticleSystem> Particles = [];

    protected override void Awake()
    {
        foreach (var particles in Particles)
            particles.Hit = OnParticleHit;
    }

    public void Init_FlameHit(Player_Script _OwnPlayer)
    {
        CanAttack = false;
        OwnPlayer = _OwnPlayer;
        PassedHitTime = 0f;
        HitMaxTime = _OwnPlayer.GetContinusHitMaxTime(SKILL_TYPE.FLAMER);
    }

    bool OwnerDrives => OwnPlayer.Live() is { } owner && owner.User_Kind != CHAR_USER_KIND.NETWORK;

    protected override void Update()
    {
        if (OwnerDrives && StaticMethod.TimeCount(ref PassedHitTime, HitMaxTime))
            CanAttack = true;
    }

    void OnParticleHit(ParticleSystem _, RaycastHit hit)
    {
        if (!CanAttack || !OwnerDrives || hit.Collider.Live() is not { } collider)
            return;
        if (
            collider.Entity.Tag
            is not (
                DefineKey.TagPlayer
                or DefineKey.TagCreature
                or DefineKey.TagBoss
                or DefineKey.TagGameStuff
                or DefineKey.TagBot
            )
        )
            return;
        OwnPlayer!.OnCollisionSuccess_FlameThrowerHit(collider);
        CanAttack = false;
    }
}
