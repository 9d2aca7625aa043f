/*
 * Stages the battle section of the tutorial on the running battle's hub. StartBattleStep sets the
 * field up as a step opens; Progress_Battle_TutorialProcedure then looks at the hero and the
 * enemies each frame while the step's goal is unmet. Those checks and the two camera routines
 * report by raising Count, and the section's watcher does the moving on. TutoEnemyPlayers ties the
 * steps together: Create_TutoEnemy fills it, its first entry is the enemy to aim at and beat
 * first, and the whole list is woken and checked in the last fight, so enemies must be made by a
 * step before the one that tests them.
 */
using System.Collections;
using System.Numerics;
using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Tutorial;

public sealed partial class TutorialManager
{
    /// <summary>The hero of the first enemy, and the weapon and skills every tutorial enemy carries.</summary>
    public const int FirstEnemyUnit = 10005;
    public const int EnemyWeapon = 20100;
    /// <summary>
    /// Create_TutoEnemy puts the hero's own skill before these two, which gives three skills for
    /// the three entries of SkillLevels; a change of length here needs the same change there.
    /// </summary>
    public static readonly uint[] EnemySkills = [30107, 30202];

    /// <summary>The heroes the two last enemies are drawn from, upper bound excluded.</summary>
    const int FirstHeroUnit = 10001;
    const int HeroUnitsEnd = 10006;

    /// <summary>The enemy team, and the id shift that keeps an enemy's id clear of the player's.</summary>
    const byte EnemyTeam = 1;
    /// <summary>
    /// With a player id of 1, enemy number 1 becomes 1 + 10 = 11, while enemy 2 keeps its number.
    /// </summary>
    const uint EnemyIdShift = 10;

    const int StarCount = 5;

    /// <summary>The enemies of the last fight, made together and beaten together.</summary>
    const int LastEnemies = 2;

    /// <summary>The enemies the player has beaten in this battle, for the result screen's row.</summary>
    public int KilledEnemies;
    const int StarGrid = 9;
    const float HurtShare = 0.85f;
    const float StarLookSeconds = 0.5f;
    const float RocketLookSeconds = 1f;
    /// <summary>
    /// Storing is over when the hero's PassedProgressStarTime times this reaches 1: a time of 7
    /// gives 0.875 and goes on, 8 gives 1 and completes.
    /// </summary>
    const float StoringRate = 0.125f;
    const float StarLookDrop = 1.5f;
    const float SkillYawDrop = 10f;

    /// <summary>
    /// Read afresh at each use, because this manager persists across scenes while the hub belongs
    /// to one battle; a routine that resumes after a wait has to test it again.
    /// </summary>
    static GamePlay_Script? Hub => GamePlay_Script.Getsingleton;

    /// <summary>
    /// Null without a hub, without an entry under TutorialUserId, or once that hero is no longer
    /// live, so callers test it before use.
    /// </summary>
    Player_Script? OwnHero => Hub?.Char_Players.GetValueOrDefault(TutorialUserId).Live();

    void StartBattleStep(BattleTutoProcdKind step)
    {
        var hub = Hub;
        switch (step)
        {
            case BattleTutoProcdKind.Start:
                // The manager outlives a battle, so the tally of an earlier run has to be cleared
                // here; a full run then ends at 1 + 2 = 3.
                KilledEnemies = 0;
                Open(step);
                break;
            case BattleTutoProcdKind.CreateEnm1:
                Open(step);
                Create_TutoEnemy(EnemyId(1), FirstEnemyUnit);
                break;
            case BattleTutoProcdKind.MarkSkillUI:
                if (hub is not null)
                {
                    hub.Player_Shot_State = PLAYER_SHOT_STATE.SHOT_END;
                    ResetCursors(hub);
                    LowerCameraYaw(hub);
                }
                Open(step);
                break;
            case BattleTutoProcdKind.CreateStar:
                if (hub is not null)
                    ResetCursors(hub);
                Open(step);
                Create_Star();
                // Create_Star only queues the stars, so the routine waits for the first to appear,
                // shows it, and raises Count itself when the look is over.
                StartRoutine(LookAtStar());
                break;
            case BattleTutoProcdKind.CreateRocket:
                Open(step);
                Create_Rockect();
                StartRoutine(LookAtRocket());
                break;
            case BattleTutoProcdKind.CreateEnm3:
                if (hub is not null)
                    ResetCursors(hub);
                Open(step);
                var random = World.Random;
                Create_TutoEnemy(EnemyId(1), random.Next(FirstHeroUnit, HeroUnitsEnd));
                Create_TutoEnemy(EnemyId(2), random.Next(FirstHeroUnit, HeroUnitsEnd));
                break;
            case BattleTutoProcdKind.KillEnm3:
                // Create_TutoEnemy left these AIs switched off; here the enemies start to act.
                // This step opens no overlay of its own.
                foreach (var enemy in TutoEnemyPlayers)
                    if (enemy.Live()?.AIComponent.Live() is { } ai)
                        ai.Enabled = true;
                break;
            case BattleTutoProcdKind.ProcdEnd:
                if (hub is not null)
                    ResetCursors(hub);
                Open(step);
                break;
            default:
                Open(step);
                break;
        }
    }

    void Open(BattleTutoProcdKind step) => TutoMaskUICtrl.Live()?.OpenTutoAssistUI(step);

    static void ResetCursors(GamePlay_Script hub)
    {
        hub.Left_Cursor_Init();
        hub.Right_Cursor_Init();
    }

    static void LowerCameraYaw(GamePlay_Script hub)
    {
        if (hub.CameraControlScript.Live() is not { } rig)
            return;
        var euler = rig.Camera_Center_OJ_EulerAngles();
        // Only the heading is shifted: a Y of 30 becomes 20, the pitch in X stays and the roll is
        // set to zero.
        rig.Camera_Center_OJ_Transform().Rotation = Angles.FromEuler(euler.X, euler.Y - SkillYawDrop, 0f);
    }

    /// <summary>The battle steps that complete by what happens on the field.</summary>
    void Progress_Battle_TutorialProcedure()
    {
        var hero = OwnHero;
        // The watcher compares Count with the goal before it calls this, so a case whose increment
        // reaches the goal runs once and KilledEnemies is not raised again on the next frame.
        switch ((BattleTutoProcdKind)StepNumber)
        {
            // The test for a positive maximum comes first and keeps the division from a zero. A
            // share of exactly 0.85 already completes the step.
            case BattleTutoProcdKind.AimAttEnm
                when FirstEnemy() is { MY_MAX_HP: > 0 } enemy && enemy.MY_HP / enemy.MY_MAX_HP <= HurtShare:
                Count += 1;
                break;
            case BattleTutoProcdKind.KillEnm1 when FirstEnemy() is { MY_HP: <= 0 }:
                KilledEnemies += 1;
                Count += 1;
                break;
            // Four held stars fail the test and five pass. GetStar raises only GamePoint, so the
            // whole five is added to Count here in one go.
            case BattleTutoProcdKind.GetStar when hero is { GamePoint: > StarCount - 1 }:
                Count += StarCount;
                break;
            case BattleTutoProcdKind.StorageStar
                when hero is not null && hero.PassedProgressStarTime * StoringRate >= 1:
                StoreHeldStars(hero);
                Count += 1;
                break;
            // TrueForAll is true for an empty list, hence the test of the list's count. An enemy
            // that is no longer live counts as beaten, unlike in KillEnm1, which needs a live one
            // with no health left.
            case BattleTutoProcdKind.KillEnm3
                when TutoEnemyPlayers.Count > 0 && TutoEnemyPlayers.TrueForAll(e => e.Live() is not { MY_HP: > 0 }):
                KilledEnemies += LastEnemies;
                Count += LastEnemies;
                break;
        }
    }

    Player_Script? FirstEnemy() => TutoEnemyPlayers.Count > 0 ? TutoEnemyPlayers[0].Live() : null;

    void StoreHeldStars(Player_Script hero)
    {
        // Has to come before the zeroing: five held stars become five saved and none held, where
        // the other order would save zero.
        hero.GameSavedPoint = hero.GamePoint;
        hero.GamePoint = 0;
        Hub?.GamePlay_UI.Live()?.Set_PlayerStarCount(Link_Script.i.User_ID, 0);
        hero.Complete_PlayerStorageStar(Hub?.StorageRocket.Live(), hero.GameSavedPoint);
    }

    /// <summary>An enemy number's id: never the player's own.</summary>
    uint EnemyId(uint number) => number == TutorialUserId ? number + EnemyIdShift : number;

    /// <summary>Makes, or makes ready again, a tutorial enemy: an AI hero of the other team, still until its step.</summary>
    public void Create_TutoEnemy(uint id, int unit)
    {
        var hub = Hub;
        if (hub is null)
            return;
        // The heroes of an earlier tutorial battle in this run went with their scene.
        TutoEnemyPlayers.RemoveAll(e => e.Live() is null);
        var link = Link_Script.i;
        // Data already held under this id is kept, and with it the hero it names; unit matters
        // only when the entry is first made.
        if (!link.Dic_PlayerGameDatas.ContainsKey(id))
            link.Dic_PlayerGameDatas[id] = new PlayerGameData
            {
                User_ID = id,
                Char_Index = unit,
                Main_Gun_Index = EnemyWeapon,
                Char_Level = 1,
                Main_Gun_Level = 1,
                SkillIndexies = [TableDataManager.instance.Get_UnitSkillIndex((uint)unit), .. EnemySkills],
                SkillLevels = [1, 1, 1],
            };
        if (hub.Char_Players.GetValueOrDefault(id).Live() is not { } enemy)
        {
            var name = "tuto" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var made = hub.Make_Char_OJ(name, link.Dic_PlayerGameDatas[id].Char_Index);
            if (made?.Entity.GetComponent<Player_Script>() is not { } hero)
                return;
            hub.Char_Players[id] = hero;
            // Reached only for a newly made hero, so one that is used again stands in the list
            // once and FirstEnemy keeps pointing at the same enemy.
            TutoEnemyPlayers.Add(hero);
            hero.Object_Name = name;
            hero.User_ID = id;
            hero.User_Team = EnemyTeam;
            enemy = hero;
        }
        enemy.Char_Init(CHAR_USER_KIND.AI, CHAR_TEAM_SATAE.ENEMY_TEAM);
        if (enemy.AIComponent.Live() is { } ai)
            ai.Enabled = false;
        // The first enemy takes position 1; in the last fight ids 1 and 2 take positions 2 and 3.
        enemy.Char_Respawn_Pos_Init((byte)(StepNumber == (int)BattleTutoProcdKind.CreateEnm1 ? 1 : id + 1));
        FacePlayer(enemy);
    }

    void FacePlayer(Player_Script enemy)
    {
        if (OwnHero is not { } hero)
            return;
        var to = hero.Transform.Position - enemy.Transform.Position;
        // Dropping the height difference keeps the enemy upright. The length test below skips a
        // hero standing within about 0.001 of it, where normalizing a zero vector would give an
        // invalid rotation.
        to.Y = 0;
        if (to.LengthSquared() > 1e-6f)
            enemy.Transform.Rotation = Angles.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    /// <summary>Five stars on the tutorial's star grid, made by the hub on its next step.</summary>
    public void Create_Star()
    {
        if (Hub is not { } hub)
            return;
        for (var i = 0; i < StarCount; i++)
            hub.Lst_BeMakeStuff.Add(
                new StuffItemData
                {
                    StuffID = (ushort)(i + 1),
                    StuffKind = GameStuffKind.NormalStar,
                    PositionIndex = StarGrid,
                    DirectionIndex = i,
                    CreateTotalCount = StarCount,
                }
            );
    }

    /// <summary>A star the player picked up: it leaves the field and counts as one held star.</summary>
    public void GetStar(ushort stuffId)
    {
        if (Hub is not { } hub || OwnHero is not { } hero)
            return;
        hub.Lst_BeDestroyStuff.Add(stuffId);
        hero.GamePoint += 1;
        hub.GamePlay_UI.Live()?.Set_PlayerStarCount(Link_Script.i.User_ID, hero.GamePoint);
    }

    IEnumerator LookAtStar()
    {
        // Id 1 is the one Create_Star gives its first star. A missing hub also ends the wait, so
        // the routine does not linger after the battle is gone.
        yield return Wait.Until(() => Hub is null || Hub.Stuff_Datas.ContainsKey(1));
        if (
            Hub?.CameraControlScript.Live() is not { } rig
            || (Hub.Stuff_Datas.TryGetValue(1, out var found) ? found.Live() : null) is not { } star
        )
            yield break;
        var centre = rig.Camera_Center_OJ_Transform();
        // Aims 1.5 below the star: one at height 2 is looked at as if at 0.5. The direction is
        // taken once and held for the whole look.
        var direction = Vector3.Normalize(star.Transform.Position - new Vector3(0, StarLookDrop, 0) - centre.Position);
        var passed = 0f;
        while (passed < StarLookSeconds)
        {
            centre.Rotation = Angles.LookRotation(direction, Vector3.UnitY);
            passed += Time.DeltaTime;
            yield return null;
        }
        // The camera turns back to the hero's facing before Count is raised, so the next step does
        // not open on the turned view.
        ResetCamera();
        Count += 1;
    }

    public void Create_Rockect()
    {
        Hub?.CreateCustom_StorageRocket();
        OwnHero?.StartProgress_StorageStar();
    }

    IEnumerator LookAtRocket()
    {
        yield return Wait.Until(() => Hub is null || Hub.StorageRocket.Live() is not null);
        // The rocket may stand only now: storing begins once there is one to store into.
        OwnHero?.StartProgress_StorageStar();
        var passed = 0f;
        while (passed < RocketLookSeconds)
        {
            // Checked anew each frame because either may vanish during the look. Without them only
            // the turning is skipped; the time runs on and the step is still counted.
            if (Hub?.CameraControlScript.Live() is { } rig && Hub.StorageRocket.Live() is { } rocket)
            {
                var centre = rig.Camera_Center_OJ_Transform();
                var to = rocket.Transform.Position - centre.Position;
                if (to.LengthSquared() > 1e-6f)
                    centre.Rotation = Angles.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
            }
            passed += Time.DeltaTime;
            yield return null;
        }
        ResetCamera();
        Count += 1;
    }

    void ResetCamera()
    {
        if (OwnHero is { } hero)
            Hub?.Camera_Init(hero.Transform.Rotation);
    }
}
