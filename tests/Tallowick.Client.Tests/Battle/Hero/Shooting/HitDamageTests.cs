/*
 * Checks whom a shot hurts, how damage is worked out and what bytes are reported. Some tests pass
 * a hand-made RaycastHit to Damage_Operation, which lets them choose the distance freely; others
 * hold the trigger for two frames so that a real ray picks its victim. Either way the outcome is
 * read from the hero's asignDamageInfo, its send buffers, the hub or the effects recorded by
 * GunRange. The enemy test also fills the user table in Link_Script, which IsEnemy consults in
 * some modes.
 */
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Tests.Battle.Hero.Shooting;

/// <summary>Who a bullet may hurt, how much it deals, and the bytes of what it reports.</summary>
public sealed class HitDamageTests
{
    /// <summary>The hub, on an object that never wakes, for the crown and the crosshair spread.</summary>
    static GamePlay_Script Hub(GunRange range)
    {
        var holder = new Entity(range.World, "Hub");
        // The holder is switched off before the component is added, so the hub's own start-up does
        // not run; it serves only as a place for values the hero reads and writes.
        holder.SetActive(false);
        var hub = holder.AddComponent<GamePlay_Script>();
        range.Hero.Game_Play = hub;
        return hub;
    }

    /// <summary>
    /// In range a critical adds 100% and rage its own percentage, and the two are summed: 100 x (1
    /// + 1 + 0.5) = 250. Range 10 still counts as in range. Beyond it the result is cut to 40%, the
    /// critical is dropped and the kind is Weak, while rage still counts: 150 x 0.4 = 60. Three
    /// power-ups with the crown give 195, or 78 beyond range.
    /// </summary>
    public static TheoryData<float, float, float, int, bool, float, ATK_DAMAGE_KIND> Rolls() =>
        new()
        {
            // distance, critical %, rage %, power-ups, star king => damage, kind (a roll of 100, range 10)
            { 5f, 0f, 0f, 0, false, 100f, ATK_DAMAGE_KIND.Normal },
            { 10f, 100f, 0f, 0, false, 200f, ATK_DAMAGE_KIND.Critical },
            { 11f, 100f, 0f, 0, false, 40f, ATK_DAMAGE_KIND.Weak },
            { 10f, 100f, 50f, 0, false, 250f, ATK_DAMAGE_KIND.Added },
            { 11f, 0f, 50f, 0, false, 60f, ATK_DAMAGE_KIND.Weak },
            { 5f, 0f, 0f, 3, true, 195f, ATK_DAMAGE_KIND.Normal },
            { 11f, 0f, 0f, 3, true, 78f, ATK_DAMAGE_KIND.Weak },
        };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void Damage_follows_range_critical_rage_power_ups_and_the_crown(
        float distance,
        float critical,
        float rage,
        int powerUps,
        bool starKing,
        float expected,
        ATK_DAMAGE_KIND kind
    )
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        // Equal limits take the chance out of the roll, so the base is exactly 100.
        hero.MY_MIN_ATK[0] = hero.MY_MAX_ATK[0] = 100;
        hero.MY_Critical[0] = critical;
        hero.Atk_Range[0] = 10;
        hero.GainPowerUpItemCount = powerUps;
        // The id 99 belongs to nobody on the range, so the hero goes without the crown.
        Hub(range).StarKingUserId = starKing ? GunRange.ShooterId : 99;
        if (rage > 0f)
            hero.PlayerSkills.Add(
                new PlayerSkillInfo
                {
                    SkillType = SKILL_TYPE.RAGE,
                    SubSkillValue = rage,
                    PassedSkill_RunningTime = 1f,
                }
            );

        var muzzle = hero.FireLocationTr!.Position;
        // Only the reported point and distance change from case to case. The target itself stays
        // where it is, and its collider just tells the code what was hit.
        var point = muzzle + new Vector3(0f, 0f, distance);
        var collider = range.Target.GetComponent<BoxCollider>()!;
        // No shot is fired here, so the aim point that firing would set is filled in by hand.
        hero.Shot_Aim_Pos = point;
        hero.Damage_Operation(
            new Ray(muzzle, Vector3.UnitZ),
            new RaycastHit(point, -Vector3.UnitZ, distance, collider),
            GunRange.TargetId,
            null
        );

        Assert.Equal(expected, hero.asignDamageInfo.Damage_Num, 3);
        Assert.Equal(kind, hero.asignDamageInfo.AtkDmgKnd);
    }

    /// <summary>A second hero ahead on the range, as the shooter's enemy unless a case says otherwise.</summary>
    static Player_Script Foe(GunRange range, CHAR_TEAM_SATAE side, float hp, bool barrier)
    {
        // The standing target is switched off, leaving the foe as the only one who can be hurt.
        range.Target.Entity.SetActive(false);
        var e = new Entity(range.World, "Foe");
        e.Transform.Position = new Vector3(0f, 0f, 6f);
        // The collider is on a child entity, so the hero has to be found from a part of its body.
        // The box is 0.8 m deep around z = 6, which puts its near face at 5.6.
        var body = new Entity(range.World, "Body");
        body.Transform.SetParent(e.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, 1.4f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 2.8f, 0.8f);
        var foe = e.AddComponent<Player_Script>();
        foe.User_ID = 42;
        foe.Char_Team_State = side;
        foe.MY_HP = hp;
        foe.Barrier_Check = barrier;
        return foe;
    }

    /// <summary>
    /// The first row is the one that hurts; each other row changes a single thing from it: the
    /// side, the health or the barrier.
    /// </summary>
    public static TheoryData<CHAR_TEAM_SATAE, float, bool, bool> Foes() =>
        new()
        {
            { CHAR_TEAM_SATAE.ENEMY_TEAM, 100f, false, true },
            { CHAR_TEAM_SATAE.PLAYER_TEAM, 100f, false, false },
            { CHAR_TEAM_SATAE.ENEMY_TEAM, 0f, false, false },
            { CHAR_TEAM_SATAE.ENEMY_TEAM, 100f, true, false },
        };

    [Theory]
    [MemberData(nameof(Foes))]
    public void Only_a_living_enemy_hero_without_a_barrier_is_hurt(
        CHAR_TEAM_SATAE side,
        float hp,
        bool barrier,
        bool hurt
    )
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        var foe = Foe(range, side, hp, barrier);
        hero.Shot_On();
        range.Frames(2);

        // The bullet must stop on the foe's face in every case, so a foe left unhurt was hit and
        // spared, not missed.
        Assert.Equal(6f - 0.4f, hero.Shot_Aim_Pos.Z, 2);
        // The victim's id stays 0 when nobody is hurt.
        Assert.Equal(hurt ? foe.User_ID : 0u, hero.asignDamageInfo.DEF_User_ID);
        if (hurt)
            Assert.Equal(ATK_DAMAGE_IDENTY_KIND.Player, hero.asignDamageInfo.AtkDmgIdentyKnd);
    }

    [Fact]
    public void A_unit_of_the_shooters_own_team_is_not_hurt()
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        // The range puts the target on team 1; here it joins the hero's team and everything else
        // stays the same.
        range.Target.User_Team = range.Hero.User_Team;
        range.Hero.Shot_On();
        range.Frames(2);
        Assert.Equal(0f, range.Hero.asignDamageInfo.Damage_Num);
    }

    /// <summary>
    /// The flag tells whether a foe on the enemy side, and on another team in the user table,
    /// counts as an enemy in that mode.
    /// </summary>
    public static TheoryData<BattleKind, bool> Modes() =>
        new()
        {
            { BattleKind.NORMAL, true },
            { BattleKind.BEGINNER_TEAM_BATTLE, true },
            { BattleKind.STAR_GREP, true },
            { BattleKind.TUTORIAL, true },
            { BattleKind.BATTLEROYAL, true },
            { BattleKind.CROWN, true },
            { BattleKind.BIG_BOSS, true },
            { BattleKind.WAR_OF_POSITION, false },
            { BattleKind.TRAINING, false },
            { BattleKind.NONE, false },
        };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Sides_decide_who_is_an_enemy_in_each_mode(BattleKind mode, bool enemy)
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        hero.PlayGameMode = mode;
        var foe = Foe(range, CHAR_TEAM_SATAE.ENEMY_TEAM, 100f, false);
        var users = Link_Script.i.User_Data;
        // The table is reached through Link_Script, not through the range, so it is emptied before
        // use and again at the end.
        users.Clear();
        users[hero.User_ID] = new User_Data_class { User_ID = hero.User_ID, User_Team = 0 };
        users[foe.User_ID] = new User_Data_class { User_ID = foe.User_ID, User_Team = 1 };
        Assert.Equal(enemy, hero.IsEnemy(foe));
        // Asking about no hero at all answers false in every mode listed.
        Assert.False(hero.IsEnemy(null));

        // Both users now share a team in the table, while the foe's Char_Team_State still says
        // enemy. Battle royal, crown and big boss go by the table, so CROWN turns from true to
        // false; NORMAL goes by the side and stays true; TRAINING is false both times.
        users[foe.User_ID].User_Team = 0;
        var byRoom = mode is BattleKind.BATTLEROYAL or BattleKind.CROWN or BattleKind.BIG_BOSS;
        Assert.Equal(enemy && !byRoom, hero.IsEnemy(foe));
        users.Clear();
    }

    [Fact]
    public void Each_shot_opens_the_crosshair_by_what_the_gun_does_not_control()
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hub = Hub(range);
        // Control of 70 leaves 100 - 70 = 30 for the one shot fired in the two frames.
        range.Hero.Aim_Ctrl[0] = 70;
        range.Hero.Shot_On();
        range.Frames(2);
        Assert.Equal(30f, hub.Aim_Move_Size);
    }

    /// <summary>
    /// Numbers are little-endian and floats take four bytes, so 1 is 0000803F. The shot relay has
    /// 30 bytes and opens with a kind byte; the attack report has 40 and opens with the attacker's
    /// id. Any change in field order or width breaks these comparisons.
    /// </summary>
    [Fact]
    public void The_shot_relay_and_the_attack_report_have_their_wire_layouts()
    {
        using var range = new GunRange(GUN_TYPE.RIFLE);
        var hero = range.Hero;
        hero.Shot_Aim_Pos = new Vector3(1f, 2f, -0.5f);
        hero.BulletMark_Dir = Vector3.UnitY;
        hero.BulletMark_Check = true;
        hero.Char_Shot_Data_Send();
        byte[] shot = Convert.FromHexString(
            "01" // shot
                + "07000000" // shooter
                + "0000803F00000040000000BF" // aim point (1, 2, -0.5)
                + "000000000000803F00000000" // hole facing up
                + "01" // leaves a hole
        );
        Assert.Equal(shot, hero.SendShot_Buffer.GetTrimByteData());

        // The attacker's id is not passed in: the 7 at the front of the report comes from the
        // hero. The last two arguments, 1 and 0, become the two closing bytes.
        hero.Send_ATK_Data(9, false, false, 25f, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1f, 4f), 1, 0);
        byte[] attack = Convert.FromHexString(
            "07000000" // attacker
                + "09000000" // target
                + "0000" // no critical, no head shot
                + "0000C841" // damage 25
                + "000000000000003F00000000" // from (0, 0.5, 0)
                + "000000000000803F00008040" // to (0, 1, 4)
                + "0100" // hit kind, unit kind
        );
        Assert.Equal(attack, hero.SendAttack_Buffer.GetTrimByteData());
    }

    [Fact]
    public void The_users_own_hit_plays_the_hit_sound_once_a_frame_however_many_pellets_land()
    {
        using var range = new GunRange(GUN_TYPE.PUMP_SHOTGUN);
        var hero = range.Hero;
        Hub(range);
        var muzzle = hero.FireLocationTr!.Position;
        var point = muzzle + new Vector3(0f, 0f, 9f);
        var collider = range.Target.GetComponent<BoxCollider>()!;
        // Each call stands for one pellet landing on the target 9 m from the muzzle.
        void Hit() =>
            hero.Damage_Operation(
                new Ray(muzzle, Vector3.UnitZ),
                new RaycastHit(point, -Vector3.UnitZ, 9f, collider),
                GunRange.TargetId,
                null
            );

        Hit();
        Hit();
        // Two hits without a frame between them give one sound. After a frame has run, the next
        // hit is heard again.
        Assert.Equal([EffectSound.HitMarker], range.Effects2D);
        range.Frame();
        Hit();
        Assert.Equal([EffectSound.HitMarker, EffectSound.HitMarker], range.Effects2D);

        // Another hero's hit is not the user's to feel.
        hero.User_ID = GunRange.ShooterId + 1;
        // A frame runs first, so the silence that follows comes from the changed id and not from
        // the limit of one sound a frame.
        range.Frame();
        Hit();
        Assert.Equal(2, range.Effects2D.Count);
    }
}
