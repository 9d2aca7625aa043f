/*
 * Lets one strike land at most one hit. Start_AttackMelee arms the part, Update counts frame time
 * until the collider goes live, and both trigger callbacks lead to Touch, which passes the first
 * acceptable collider to the summoner's SuccessAttack. A summoner must be set beforehand, normally
 * through Init_MeleeWeaponCollider, because Touch ignores contacts without a live one.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Creations;

/// <summary>
/// One striking part of the robot: armed by a strike, it enables its trigger a moment later, and the first
/// unit it then touches takes the hit.
/// </summary>
public sealed class CreationMeleeWeapon : Component, ITriggerHandler
{
    [Optional]
    public SummonerCreation? summoner;
    public Collider WeaponCollider = null!;
    public bool IsOnAttack;
    public float passedOnAttackTime;
    public float OnAttackTime = 0.1f;

    public void Init_MeleeWeaponCollider(SummonerCreation _sum)
    {
        WeaponCollider.Enabled = false;
        OnAttackTime = 0.1f;
        summoner = _sum;
    }

    public void Start_AttackMelee()
    {
        passedOnAttackTime = 0f;
        IsOnAttack = true;
    }

    protected override void Update() => MeleeWeaponAttack_Operation();

    public void MeleeWeaponAttack_Operation()
    {
        if (!IsOnAttack)
        {
            WeaponCollider.Enabled = false;
            return;
        }
        passedOnAttackTime += World.Clock.DeltaTime;
        if (passedOnAttackTime >= OnAttackTime)
            WeaponCollider.Enabled = true;
    }

    public void OnTriggerStay(Collider other) => Touch(other);

    public void OnTriggerEnter(Collider other) => Touch(other);

    void Touch(Collider other)
    {
        if (!IsOnAttack || !WeaponCollider.Enabled || summoner.Live() is not { } robot)
            return;
        if (
            other.Entity.Tag
            is not (DefineKey.TagPlayer or DefineKey.TagCreature or DefineKey.TagBoss or DefineKey.TagBot)
        )
            return;
        // The robot's own body parts can meet the trigger too; comparing the owning
        // SummonerCreation keeps it from hitting itself.
        if (other.Entity.GetComponentInParent<SummonerCreation>() == robot)
            return;
        // Disarming comes first, so another contact in the same frame is refused; the collider
        // itself goes off in the next Update.
        IsOnAttack = false;
        robot.SuccessAttack(other);
    }
}
