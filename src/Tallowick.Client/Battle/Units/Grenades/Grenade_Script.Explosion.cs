/*
 * Decides when a projectile goes off and what its blast does. On the owner's copy, trigger and
 * collision contacts or the timer move Explosion_State to BOOM_INIT or BOOM_END without doing
 * damage themselves; Explosion_Check then acts on that state, and Boom shows the effect, hurts
 * what the sphere overlaps and relays BOOM_INIT. A remote copy ignores contacts and takes its
 * states from Grenade_Explosion_Receive_Data, so it shows the blast but reports no damage. Kinds
 * left in BOOM_STAY can go off again or, as a poison cloud, keep hurting through PoisonGate.
 * Explosion_Pos and ExplosionTargetName travel with each relayed state, so they must be set before
 * the send.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Stuff;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.Creations;
using Tallowick.Client.Battle.Units.Dummy;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Lobby.Frame.Tutorial;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Protocol.Battle;
using Tallowick.Protocol.Battle.Messages;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Units.Grenades;

/// <summary>Contacts, the explosion states, the blast's damage and the explosion relay.</summary>
public partial class Grenade_Script
{
    /// <summary>
    /// Force pushed along the line from the contact point to the ball's centre, on top of what the
    /// physics step does with the bounce.
    /// </summary>
    const float BounceKick = 300f;
    const float PoisonHitInterval = 0.5f;
    /// <summary>
    /// Multiplies damage to the boss while the hub's boss damage event runs: a 40-point blast
    /// reports 80 and its number is shown as critical.
    /// </summary>
    const float BossEventFactor = 2f;
    const float SplashEffectLift = 0.3f;

    /// <summary>
    /// Seconds since the cloud last hurt anyone; it grows only on the owner's copy while the poison
    /// ball is in BOOM_STAY.
    /// </summary>
    float passedContinusHitTime;
    /// <summary>
    /// True just for the step in which the cloud deals its damage; PoisonGate lowers it at the
    /// start of each call.
    /// </summary>
    public bool IsOnContinusHit;
    /// <summary>
    /// Reused for each blast to avoid allocating; a single blast can reach no more than 64
    /// colliders.
    /// </summary>
    readonly Collider[] Explosion_Colliders = new Collider[64];
    /// <summary>
    /// Colliders touching the poison ball now, kept by trigger enter and exit and read by
    /// PoisonGate. It starts filling before the burst, so whoever is already inside when the cloud
    /// forms is known.
    /// </summary>
    readonly HashSet<Collider> inCloud = [];

    /// <summary>
    /// Boss shells spare the boss itself and report their hits on heroes under attacker id 0.
    /// </summary>
    bool IsBossShell => SkillType is SKILL_TYPE.BOSS_SKILL1 or SKILL_TYPE.BOSS_SKILL2 or SKILL_TYPE.BOSS_SKILL3;

    /// <summary>
    /// The state an explosion leaves: a remote copy goes back to idle; kinds that linger and may go off again
    /// stay, the rest end.
    /// </summary>
    EXPLOSION_STATE Get_ExploStateWhenExplosion() =>
        IsRemote ? EXPLOSION_STATE.IDEL
        : SkillType
            is SKILL_TYPE.BOUNCEBALL
                or SKILL_TYPE.SPINSPEAR
                or SKILL_TYPE.RUSH
                or SKILL_TYPE.POISONBALL
                or SKILL_TYPE.BLACKHOLE
                or SKILL_TYPE.BOSS_SKILL1
            ? EXPLOSION_STATE.BOOM_STAY
        : EXPLOSION_STATE.BOOM_END;

    /// <summary>
    /// Touches while a collider is a trigger: a stuck time bomb, a landed block bomb, or a kind
    /// that rides on its owner. A kind with no matching case passes through without going off.
    /// </summary>
    public void OnTriggerEnter(Collider other)
    {
        if (IsRemote || Explosion_State == EXPLOSION_STATE.BOOM_END)
            return;
        // The thrower's own hero neither sets the projectile off nor counts as standing in its
        // cloud.
        if (IsOwnHero(other))
            return;
        // Recorded before the switch because the poison ball has no case there: a trigger touch
        // puts the collider in the set but never bursts the ball.
        if (SkillType == SKILL_TYPE.POISONBALL)
            inCloud.Add(other);
        var tag = other.Entity.Tag;
        switch (SkillType)
        {
            case SKILL_TYPE.TIMEBOMB
                when tag is DefineKey.TagPlayer or DefineKey.TagBoss or DefineKey.TagBot || IsEnemyCreature(other):
                Explode(other, Transform.Position);
                break;
            case SKILL_TYPE.ROCKET when !IsLooseItem(other):
                Explode(other, Transform.Position);
                break;
            case SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.BOSS_SKILL1 or SKILL_TYPE.BOSS_SKILL3:
                Explode(other, Transform.Position);
                break;
            case SKILL_TYPE.SPINSPEAR or SKILL_TYPE.RUSH when tag is DefineKey.TagPlayer or DefineKey.TagBot:
                // The spear and the rush ride on their owner: with no body of their own their touches come as triggers.
                Explode(other, Transform.Position);
                break;
            // An enemy touch only arms the fuse; ExplosionTimer sets the bomb off once
            // Explosion_Time_MAX has passed.
            case SKILL_TYPE.BLOCKBOMB when IsEnemyTouch(other):
                IsCount_ExplosionTime = true;
                break;
        }
    }

    /// <summary>
    /// Removing a collider that was never added does nothing, so the kind need not be checked here.
    /// </summary>
    public void OnTriggerExit(Collider other) => inCloud.Remove(other);

    /// <summary>
    /// Touches of a solid body. Depending on the kind they burst the projectile, fix it in place to
    /// wait, or do nothing.
    /// </summary>
    public void OnCollisionEnter(in Contact contact)
    {
        if (IsRemote || Explosion_State == EXPLOSION_STATE.BOOM_END)
            return;
        var other = contact.Other;
        var tag = other.Entity.Tag;
        var ownHero = IsOwnHero(other);
        // A hero's projectile ignores its thrower, except the time bomb, which sticks instead. One
        // launched by a creation gets no such exemption.
        if (LancherKnd == ExplosionLauncherKind.Player && SkillType != SKILL_TYPE.TIMEBOMB && ownHero)
            return;
        switch (SkillType)
        {
            case SKILL_TYPE.TIMEBOMB:
                // Scenery, creatures and the thrower make the bomb stick; another hero or a dummy
                // sets it off at once. Once stuck it is a trigger, so later touches arrive in
                // OnTriggerEnter.
                if (ownHero || (HeroOf(other) is null && tag != DefineKey.TagBot))
                    Stick();
                else
                    Explode(other, Transform.Position);
                break;
            case SKILL_TYPE.BOUNCEBALL:
                // A contact exactly at the centre gives a zero vector, and normalising that would
                // put NaN into the force.
                if (Grenade_Rigidbody is { } body && Transform.Position != contact.Point)
                    body.AddForce(Vector3.Normalize(Transform.Position - contact.Point) * BounceKick);
                Explode(other, Transform.Position);
                break;
            case SKILL_TYPE.SPINSPEAR or SKILL_TYPE.RUSH:
                // The rush bursts where it touched the victim, the spear at its own position.
                if (tag is DefineKey.TagPlayer or DefineKey.TagBot)
                    Explode(other, SkillType == SKILL_TYPE.RUSH ? contact.Point : Transform.Position);
                break;
            case SKILL_TYPE.ARROWBOMB:
                // Sticking moves the state on to BOOM_STANDBY, so a second contact cannot attach
                // the arrow to something else.
                if (Explosion_State == EXPLOSION_STATE.IDEL)
                    StickArrow(other, contact.Point);
                break;
            case SKILL_TYPE.BLOCKBOMB:
                Land(contact);
                break;
            default:
                Explode(other, Transform.Position);
                break;
        }
    }

    /// <summary>
    /// Requests a blast; the damage comes later, when Explosion_Check sees BOOM_INIT.
    /// </summary>
    void Explode(Collider touched, Vector3 at)
    {
        // The first contact wins: with BOOM_INIT already pending, a second touch changes neither
        // the position nor the first collider. BOOM_STAY is let through so that a bouncing ball
        // can burst at each bounce.
        if (Explosion_State is not (EXPLOSION_STATE.IDEL or EXPLOSION_STATE.BOOM_STAY))
            return;
        Explosion_State = EXPLOSION_STATE.BOOM_INIT;
        Explosion_Pos = at;
        First_Hit_OJ_Collider = touched;
    }

    bool IsOwnHero(Collider other) => HeroOf(other) is { } hero && hero.User_ID == User_ID;

    /// <summary>
    /// Searches upwards from the collider, so a hit on any body part below the hero finds it; null
    /// when no hero is above.
    /// </summary>
    static Player_Script? HeroOf(Collider other) => other.Entity.GetComponentInParent<Player_Script>();

    bool IsEnemyCreature(Collider other) =>
        other.Entity.Tag == DefineKey.TagCreature
        && other.Entity.GetComponentInParent<CreationBase>() is { } unit
        && unit.User_Team != User_Team;

    /// <summary>
    /// Heroes and creatures must be of another team; the boss and dummies count as enemies of
    /// everyone.
    /// </summary>
    bool IsEnemyTouch(Collider other) =>
        other.Entity.Tag switch
        {
            DefineKey.TagPlayer => HeroOf(other) is { } hero && hero.User_Team != User_Team,
            DefineKey.TagCreature => IsEnemyCreature(other),
            DefineKey.TagBoss or DefineKey.TagBot => true,
            _ => false,
        };

    /// <summary>Rockets fly through stars and pick-ups lying about; only a box stops them.</summary>
    static bool IsLooseItem(Collider other) =>
        other.Entity.Tag == DefineKey.TagDropItem
        && other.Entity.GetComponentInParent<DropStuff>() is { } item
        && item.StuffKind != GameStuffKind.Box;

    /// <summary>
    /// Stops the body dead: the speed is cleared as well as the constraints set, and gravity is off
    /// so nothing pulls on it. Does nothing without a rigid body.
    /// </summary>
    void Freeze()
    {
        if (Grenade_Rigidbody is not { } body)
            return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.Constraints = BodyConstraints.FreezeAll;
        body.UseGravity = false;
    }

    /// <summary>A time bomb lying on the floor waits for an enemy to walk into it.</summary>
    void Stick()
    {
        Freeze();
        // As a trigger the bomb no longer blocks anyone, and the next touch goes to the time bomb
        // case of OnTriggerEnter.
        if (Grenade_Collider is { } main)
            main.IsTrigger = true;
    }

    /// <summary>
    /// Fixes the arrow to what it struck, starts its fuse and tells the other copies where and to
    /// what it is attached.
    /// </summary>
    void StickArrow(Collider other, Vector3 point)
    {
        IsCount_ExplosionTime = true;
        Freeze();
        if (Grenade_Collider is { } main)
            main.Enabled = false;
        if (GrenadeTrailRender is { } trail)
            trail.Enabled = false;
        // Scenery and dummies give null: the arrow then stays at the contact point without a
        // parent and waits for its fuse alone.
        var unit = other.Entity.Tag switch
        {
            DefineKey.TagPlayer => (UnitBase?)HeroOf(other),
            DefineKey.TagCreature or DefineKey.TagBoss => other.Entity.GetComponentInParent<CreationBase>(),
            _ => null,
        };
        Target = unit;
        Transform.Position = point;
        Explosion_Pos = point;
        // Remote copies look the entity up by this name in Explosion_Check, so it must be set
        // before the sends below.
        ExplosionTargetName = other.Entity.Name;
        if (unit is not null)
            Transform.SetParent(unit.Tr ?? unit.Transform, true);
        // The owner's copy stays in BOOM_STANDBY, which OwnerDeathChecks looks for, though BOOM is
        // relayed as well. Receivers act on each message as it comes, so they attach the arrow on
        // the first before the second replaces the state.
        Explosion_State = EXPLOSION_STATE.BOOM_STANDBY;
        Grenade_Explosion_Send_Data(EXPLOSION_STATE.BOOM_STANDBY);
        Grenade_Explosion_Send_Data(EXPLOSION_STATE.BOOM);
    }

    /// <summary>
    /// Plants a block bomb on the surface it struck. The main collider gives way to the second one,
    /// so the bomb has another shape for touches once it lies there.
    /// </summary>
    void Land(in Contact contact)
    {
        Freeze();
        if (Grenade_Collider is { } main)
            main.Enabled = false;
        if (Grenade_SubCollider is { } sub)
            sub.Enabled = true;
        Transform.Position = contact.Point;
        // Without a usable normal the surface is taken to be level floor.
        var normal = contact.Normal == Vector3.Zero ? Vector3.UnitY : contact.Normal;
        // Points the bomb's forward axis along the surface normal, then rolls it about that axis
        // by a random angle from -π to π. On a floor the normal is (0, 1, 0), parallel to the
        // usual up vector, which would leave the rotation undefined, so Z serves as up there.
        Transform.Rotation =
            Angles.LookRotation(normal, MathF.Abs(normal.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, World.Random.NextSingle() * MathF.Tau - MathF.PI);
    }

    /// <summary>
    /// Runs the fuse or lifetime once IsCount_ExplosionTime is set. When time is up some kinds just
    /// vanish and the others burst.
    /// </summary>
    void ExplosionTimer()
    {
        if (!IsCount_ExplosionTime)
            return;
        Explosion_Time += Dt;
        // A remote copy ends itself after RemoteLifetime, so it does not linger if the owner's
        // BOOM_END never arrives.
        if (IsRemote)
        {
            if (Explosion_Time < RemoteLifetime)
                return;
            Explosion_State = EXPLOSION_STATE.BOOM_END;
            Explosion_Time = 0f;
            return;
        }
        if (Explosion_Time < Explosion_Time_MAX)
            return;
        Explosion_Time = 0f;
        // For these kinds the limit is a lifetime: they end without a further blast. A poison
        // cloud leaves this way too, its clock having been restarted in BecomeCloud.
        if (
            SkillType
            is SKILL_TYPE.ROCKET
                or SKILL_TYPE.BOUNCEBALL
                or SKILL_TYPE.SPINSPEAR
                or SKILL_TYPE.RUSH
                or SKILL_TYPE.POISONBALL
                or SKILL_TYPE.BLACKHOLE
                or SKILL_TYPE.BOSS_SKILL1
        )
            Explosion_State = EXPLOSION_STATE.BOOM_END;
        else if (Explosion_State != EXPLOSION_STATE.BOOM_END)
        {
            // Set directly and not through Explode, which would refuse an arrow bomb waiting in
            // BOOM_STANDBY.
            Explosion_State = EXPLOSION_STATE.BOOM_INIT;
            // The arrow may have been carried along by its target since it stuck, so the blast
            // takes the present position.
            Explosion_Pos = Transform.Position;
        }
    }

    /// <summary>Sets the state; the owner's copy relays it.</summary>
    public void Force_ChangeGrenadeExplosionState(EXPLOSION_STATE state)
    {
        Explosion_State = state;
        if (!IsRemote)
            Grenade_Explosion_Send_Data(state);
    }

    /// <summary>Acts on the state now, so that several relayed in one frame each take effect in order.</summary>
    void Explosion_Check()
    {
        switch (Explosion_State)
        {
            case EXPLOSION_STATE.BOOM_END:
                // Relayed before the object is given up, since the message is built from its
                // fields.
                if (!IsRemote)
                    Grenade_Explosion_Send_Data(EXPLOSION_STATE.BOOM_END);
                OJ_Destroy();
                break;
            case EXPLOSION_STATE.BOOM_STANDBY when IsRemote && SkillType == SKILL_TYPE.ARROWBOMB:
                if (GrenadeTrailRender is { } trail)
                    trail.Enabled = false;
                // Position is set after parenting and even when nothing of that name is found, so
                // the arrow appears at the relayed point either way.
                if (ExplosionTargetName.Length > 0 && World.FindEntity(ExplosionTargetName) is { } stuck)
                    Transform.SetParent(stuck.Transform, true);
                Transform.Position = Explosion_Pos;
                break;
            case EXPLOSION_STATE.BOOM_INIT:
                Boom();
                break;
        }
    }

    /// <summary>
    /// Carries out one blast: the effect on each copy, the damage and the relay on the owner's
    /// alone.
    /// </summary>
    void Boom()
    {
        // Leaves BOOM_INIT first, so one request gives one blast and the next check does not
        // repeat it.
        Explosion_State = Get_ExploStateWhenExplosion();
        ShowExplosion();
        if (SkillType is SKILL_TYPE.POISONBALL or SKILL_TYPE.BLACKHOLE)
            BecomeCloud();
        // Damage is worked out by the owner's copy alone; otherwise each client would report the
        // same hit again.
        if (IsRemote)
            return;
        var hub = Game_Script.Live();
        var net = Network_Battle_Script.Getsingleton.Live();
        // The base is judged by the collider that was touched, not by the sphere, so a blast
        // merely near a base does it no harm. A blast set off by the timer on a projectile that
        // touched nothing has no such collider.
        if (First_Hit_OJ_Collider.Live() is { } first && Link_Script.i.Play_Mode == BattleKind.WAR_OF_POSITION)
            HitBase(first, net);
        var count = PhysicsSystem.Of(World).OverlapSphere(Transform.Position, ExplosionRange, Explosion_Colliders);
        var tutorial = Link_Script.i.Play_Mode == BattleKind.TUTORIAL;
        for (var i = 0; i < count; i++)
            if (tutorial)
                HitInTutorial(Explosion_Colliders[i]);
            else
                HitOne(Explosion_Colliders[i], hub, net);
        // The pooled copy outlives the match: what the blast found must not keep that match's field alive.
        Array.Clear(Explosion_Colliders, 0, count);
        // The state has already moved on to BOOM_STAY or BOOM_END here, so BOOM_INIT is named
        // outright for the receivers to run their own Boom.
        Grenade_Explosion_Send_Data(EXPLOSION_STATE.BOOM_INIT);
    }

    /// <summary>A base takes the damage only when it is the thrower's enemy's, checked by its name as shots do.</summary>
    void HitBase(Collider first, Network_Battle_Script? net)
    {
        if (first.Entity.Tag != DefineKey.TagDestroy_OJ)
            return;
        if (first.Entity.GetComponentInParent<DestroyMode_Script>() is null)
            return;
        if (first.Entity.Name == DestroyMode_Script.EnemyBaseFor(User_Team))
            net?.Send_Base_Atk(Damage, User_ID);
    }

    void ShowExplosion()
    {
        if (ActServices.TakeEffect(ExplosionEffName) is not { } effect)
            return;
        effect.Transform.SetParent(Link_Script.i.Effect_OJ_Set, true);
        // With a blast at height 2, these two kinds show their effect at 2.3 and the rest at 2.
        var lift = SkillType is SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.BOSS_SKILL3 ? SplashEffectLift : 0f;
        effect.Transform.Position = Explosion_Pos + Vector3.UnitY * lift;
    }

    /// <summary>
    /// Turns the ball into a standing cloud on owner and remote copies alike: main parts off,
    /// sub-object 0 on, body held still and upright.
    /// </summary>
    void BecomeCloud()
    {
        ChangeToSubGrenadeOJ(0, true);
        Activate_MainGrenadeComponents(false);
        if (Grenade_Rigidbody is { } body)
        {
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Constraints = BodyConstraints.FreezeAll;
        }
        Transform.Rotation = Quaternion.Identity;
        // The clock restarts, so the cloud's time runs from the burst and not from the throw.
        Explosion_Time = 0f;
        IsCount_ExplosionTime = true;
    }

    /// <summary>
    /// Picks the way to report a hit by the struck entity's tag; what has none of these tags is
    /// treated as a hero if it lies on the character layer.
    /// </summary>
    void HitOne(Collider collider, GamePlay_Script? hub, Network_Battle_Script? net)
    {
        var struck = collider.Entity;
        switch (struck.Tag)
        {
            case DefineKey.TagBot:
                // The two positions give the dummy the direction to rock in. It adds its own
                // damage number, so ShowDamage is not called here.
                struck
                    .GetComponentInParent<BOT_Script>()
                    .Live()
                    ?.Bot_Damage_Operation(
                        Damage,
                        Transform.Position,
                        collider.Transform.Position,
                        (byte)AttackHit_Type,
                        false,
                        ATK_DAMAGE_KIND.Normal
                    );
                return;
            case DefineKey.TagGameStuff:
                if (struck.GetComponentInParent<BoxStuff>() is { } box)
                {
                    box.Send_BoxAtk(Damage);
                    ShowDamage(ATK_DAMAGE_IDENTY_KIND.StuffItem, ATK_DAMAGE_KIND.Normal, box.StuffID, Damage);
                }
                return;
            case DefineKey.TagCreature:
                if (struck.GetComponentInParent<CreationBase>() is not { } unit || unit.User_Team == User_Team)
                    return;
                net?.Send_AtkCreation(User_ID, unit.CreationIndex, Damage);
                // Damage to a shield is still reported, but no number is shown for it.
                if (unit.SkillType != SKILL_TYPE.SHIELD)
                    ShowDamage(
                        ATK_DAMAGE_IDENTY_KIND.Creature,
                        ATK_DAMAGE_KIND.Normal,
                        (uint)unit.GivenCreatingInex,
                        Damage
                    );
                return;
            case DefineKey.TagBoss:
                if (IsBossShell)
                    return;
                var bossEvent = hub is { IsStartBossDamageEvent: true };
                var damage = bossEvent ? Damage * BossEventFactor : Damage;
                net?.Send_BossAtk(User_ID, damage);
                var id = struck.GetComponentInParent<CreationBase>() is { } boss ? (uint)boss.GivenCreatingInex : 0u;
                ShowDamage(
                    ATK_DAMAGE_IDENTY_KIND.Boss,
                    bossEvent ? ATK_DAMAGE_KIND.Critical : ATK_DAMAGE_KIND.Normal,
                    id,
                    damage
                );
                return;
        }
        if (struck.Layer == PhysicsLayers.NameToLayer(DefineKey.LayerChar))
            HitHero(collider, hub);
    }

    void HitHero(Collider collider, GamePlay_Script? hub)
    {
        // Teammates are spared.
        if (collider.ReportEntity.GetComponentInParent<Player_Script>() is not { } hero || hero.User_Team == User_Team)
            return;
        // Asked before the hero's health and barrier, and only for blasts; the cloud's repeated
        // hits do not pass through here.
        if (ShieldStops(hero, hub))
            return;
        if (hero.MY_HP <= 0f || hero.Barrier_Check)
            return;
        var attacker = IsBossShell ? 0u : User_ID;
        Send_ATK_Data(
            attacker,
            hero.User_ID,
            false,
            false,
            Damage,
            Transform.Position,
            collider.Transform.Position,
            (byte)AttackHit_Type,
            (byte)Owner_Type
        );
        if (attacker == Link_Script.i.User_ID)
            ShowDamage(ATK_DAMAGE_IDENTY_KIND.Player, ATK_DAMAGE_KIND.Normal, hero.User_ID, Damage);
    }

    /// <summary>A raised shield stops a blast in front of it.</summary>
    bool ShieldStops(Player_Script hero, GamePlay_Script? hub)
    {
        // Needs both a running shield skill and a shield actually standing for this hero.
        if (hero.GetPassedSkillRunningTime(SKILL_TYPE.SHIELD) <= 0f)
            return false;
        if (hub?.FindExistCreation(SKILL_TYPE.SHIELD, hero.User_ID) is not { } shield)
            return false;
        var shieldTr = ShieldFacing(shield);
        var toShield = shieldTr.Position - Explosion_Pos;
        // A blast exactly at the shield has no direction to measure and counts as stopped.
        if (toShield == Vector3.Zero)
            return true;
        // Measures the angle between the shield's back and the line from blast to shield. With the
        // shield at the origin facing (0, 0, 1) and the blast at (0, 0, 2), both point to (0, 0,
        // -1): the angle is 0 and the blast is stopped. From straight behind it is 180 degrees.
        var back = -shieldTr.Forward;
        var cos = Vector3.Dot(back, Vector3.Normalize(toShield));
        // Rounding can push the cosine just past 1, where Acos gives NaN and the comparison would
        // fail; the clamp prevents that.
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Mathf.Rad2Deg < ShieldCreation.FrontAngle;
    }

    /// <summary>The transform a shield faces by: its holder on the hero.</summary>
    static Transform ShieldFacing(CreationBase shield) =>
        shield is ShieldCreation { ShieldParentTr: { } holder } ? holder : shield.Tr ?? shield.Transform;

    /// <summary>In the tutorial the tutorial player's blasts hurt other heroes here and now.</summary>
    void HitInTutorial(Collider collider)
    {
        if (
            collider.Entity.Tag != DefineKey.TagPlayer
            || !TutorialManager.Getsingleton.IsPossbileAtkDuringTuto(User_ID)
        )
            return;
        if (HeroOf(collider) is not { } hero || hero.User_ID == User_ID)
            return;
        // Health is lowered here and handed straight to the hero, with no report to the server.
        hero.MY_HP -= Damage;
        hero.Receive_ATK_Data(
            hero.MY_HP,
            0f,
            User_ID,
            Transform.Position,
            collider.Transform.Position,
            (byte)AttackHit_Type
        );
        ShowDamage(ATK_DAMAGE_IDENTY_KIND.Player, ATK_DAMAGE_KIND.Normal, hero.User_ID, Damage);
    }

    /// <summary>The poison cloud hurts whoever stands in it once every half second.</summary>
    void PoisonGate()
    {
        IsOnContinusHit = false;
        if (IsRemote || SkillType != SKILL_TYPE.POISONBALL || Explosion_State != EXPLOSION_STATE.BOOM_STAY)
            return;
        passedContinusHitTime += Dt;
        if (passedContinusHitTime < PoisonHitInterval)
            return;
        // The counter restarts from zero without carrying the excess: at 0.2 seconds a step it
        // reaches 0.6, hits, and needs three more steps for the next hit.
        passedContinusHitTime = 0f;
        IsOnContinusHit = true;
        var hub = Game_Script.Live();
        foreach (var other in inCloud)
        {
            // A collider can be destroyed while inside the cloud and still be in the set.
            if (other.Live() is null)
                continue;
            if (other.Entity.Tag == DefineKey.TagBot)
            {
                // The dummy branch of HitOne does not use the network link, so null is enough.
                HitOne(other, hub, null);
                continue;
            }
            // Hits on heroes are sent through the owner's hero, so without it in the match they
            // are skipped; the layer check leaves out colliders that are not on its character
            // layer.
            if (
                hub?.Char_Players.GetValueOrDefault(User_ID) is not { } owner
                || other.Entity.Layer != owner.Char_Controller_Layer
            )
                continue;
            if (HeroOf(other) is not { } hero || hero.User_Team == User_Team || hero.MY_HP <= 0f || hero.Barrier_Check)
                continue;
            owner.Send_ATK_Data(
                hero.User_ID,
                false,
                false,
                Damage,
                Transform.Position,
                Vector3.Zero,
                (byte)AttackHit_Type,
                (byte)Owner_Type
            );
            ShowDamage(ATK_DAMAGE_IDENTY_KIND.Player, ATK_DAMAGE_KIND.Normal, hero.User_ID, Damage);
        }
    }

    /// <summary>A boomer and a spear end with their owner; an arrow bomb with what it stuck to.</summary>
    void OwnerDeathChecks()
    {
        if (IsRemote || Explosion_State == EXPLOSION_STATE.BOOM_END)
            return;
        if (SkillType is SKILL_TYPE.BOOMER or SKILL_TYPE.SPINSPEAR)
        {
            // An owner who is missing from the match does not end the projectile; only one present
            // with no health left does.
            if (Game_Script.Live()?.Char_Players.GetValueOrDefault(User_ID).Live() is { MY_HP: <= 0f })
                Force_ChangeGrenadeExplosionState(EXPLOSION_STATE.BOOM_END);
        }
        else if (
            SkillType == SKILL_TYPE.ARROWBOMB
            && Explosion_State == EXPLOSION_STATE.BOOM_STANDBY
            && Target is { MY_HP: <= 0f }
        )
        {
            Force_ChangeGrenadeExplosionState(EXPLOSION_STATE.BOOM_END);
            // Lets go of the unit once it has served, so this copy does not keep a dead target.
            Target = null;
        }
    }

    void ShowDamage(ATK_DAMAGE_IDENTY_KIND what, ATK_DAMAGE_KIND kind, uint id, float damage)
    {
        // Numbers appear only on the screen of the player whose projectile it is.
        if (User_ID != Link_Script.i.User_ID)
            return;
        var info = new ATK_DAMAGE_INFO
        {
            AtkDmgIdentyKnd = what,
            AtkDmgKnd = kind,
            DEF_User_ID = id,
            Damage_Num = damage,
        };
        Game_Script.Live()?.GamePlay_UI.Live()?.Atk_Damage_Info_List.Add(info);
    }

    /// <summary>Reports a blast's hit on a hero to the game server; dropped while the connection lags.</summary>
    public void Send_ATK_Data(
        uint myUserid,
        uint Enemy_User_ID,
        bool _Critical_Check,
        bool _HeadShot_Check,
        float _Total_Damage,
        Vector3 _Start_Pos,
        Vector3 _Target_Pos,
        byte _Gun_Type,
        byte _User_Type
    )
    {
        // A report is dropped, not queued, when there is no connection or it is delayed.
        if (Network_Battle_Script.Getsingleton.Live() is not { Network_Delay_Check: false } net)
            return;
        var report = new AttackReport
        {
            Attacker = myUserid,
            Target = Enemy_User_ID,
            Critical = _Critical_Check,
            HeadShot = _HeadShot_Check,
            Damage = _Total_Damage,
            Start = _Start_Pos,
            End = _Target_Pos,
            HitType = _Gun_Type,
            UnitType = _User_Type,
        };
        // The same buffer serves each report, so old bytes are cleared before writing.
        Send_AtkBuffer.Clear_ByteData(0);
        FixedBody.Write(Send_AtkBuffer, report);
        net.Send_AtkDmg_Data(Send_AtkBuffer);
    }

    /// <summary>
    /// Writes protocol, user, index, state, position and name. Grenade_Explosion_Receive_Data
    /// starts reading at the state, so the three fields before it must be consumed by then, and a
    /// change of order here must be made there too.
    /// </summary>
    public void Grenade_Explosion_Send_Data(EXPLOSION_STATE sendExplosionState)
    {
        var buffer = Send_ExplosionBuffer;
        buffer.Clear_ByteData(0);
        buffer.InPutByte((byte)RELAY_PROTOCOL.GRENADE_EXPLOSION);
        buffer.InPutByte(User_ID);
        buffer.InPutByte(CreateIndex);
        buffer.InPutByte((byte)sendExplosionState);
        buffer.InPutByte(Explosion_Pos);
        buffer.InPutByte(ExplosionTargetName);
        Network_Battle_Script.Getsingleton.Live()?.Send_PTP_Data(buffer);
    }

    /// <summary>A relayed state, acted on at once; a state out of range is dropped.</summary>
    public virtual void Grenade_Explosion_Receive_Data(ByteData data)
    {
        // All three fields are read before the state is checked, so a dropped message is still
        // consumed whole. Values 0 to 5 pass; 6 is dropped.
        var state = (EXPLOSION_STATE)data.Getbyte();
        var at = data.GetVector3();
        var name = data.Getstring();
        if (!Enum.IsDefined(state))
            return;
        // Position and name go in first because Explosion_Check uses them at once, to place the
        // effect or attach the arrow.
        Explosion_Pos = at;
        ExplosionTargetName = name;
        Explosion_State = state;
        Explosion_Check();
    }
}
