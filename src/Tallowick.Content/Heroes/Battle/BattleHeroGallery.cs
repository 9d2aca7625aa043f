using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Content.Gallery;
using Tallowick.Content.Weapons;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes.Battle;

/// <summary>
/// A gallery page of battle heroes in their locomotion (aiming behind a spawn barrier, running, strafing,
/// jumping) and the pop that replaces a fallen hero.
/// </summary>
public sealed class BattleHeroGallery : IContentModule
{
    const float FieldOfView = 32f;
    static readonly Vector3 CameraAt = new(0f, 2.2f, -14f);
    static readonly Vector3 Focus = new(0f, 1f, 0f);
    const float FloorV = 0.22f;
    const float LabelV = 0.1f;

    /// <summary>The page is shot after a second of steps; the pop starts a third of a second before.</summary>
    const int PopStartFrame = 40;

    /// <summary>Turned half a circle the heroes face the camera; the runners are turned a little to show their stride.</summary>
    const float FacingCamera = 180f;

    static readonly (int Hero, int Weapon, string Caption, Action<Player_Script, Animator> Pose)[] Cast =
    [
        (10001, 20600, "Spawn barrier", static (hero, _) => hero.Barrier_OJ[0]!.SetActive(true)),
        (10003, 20700, "Running", static (_, animator) => animator.SetFloat(ANISTATE.ZPOS, 1f)),
        (10004, 20500, "Strafing", static (_, animator) => animator.SetFloat(ANISTATE.XPOS, -1f)),
        (10005, 20300, "Jumping", static (_, animator) => animator.SetBool(ANISTATE.IsJump, true)),
    ];

    public static void Register() => GalleryPages.Register(new GalleryPage("battle-heroes", Page));

    static void Page(Transform canvas)
    {
        var camera = ModelStage.Camera(CameraAt, Focus, FieldOfView);
        var figures = Cast.Length + 1;
        for (var i = 0; i < Cast.Length; i++)
        {
            var (id, weaponIdx, caption, pose) = Cast[i];
            var u = (i + 0.5f) / figures;
            var at = ModelStage.Floor(camera, u, FloorV);
            var root = BattleHeroTemplates.Build(id);
            var hero = root.GetComponent<Player_Script>()!;
            var animator = root.GetComponentInChildren<Animator>()!;
            if (WeaponLooks.Find(weaponIdx) is { } weapon)
            {
                WeaponTemplates.Build(weapon).Transform.SetParent(hero.Prefab_Right_Weapon!.Transform, false);
                animator.SetInteger(HeroController.WeaponKind, (int)weapon.Family);
                animator.Play(ANISTATE.UPPER_MOVE[(int)weapon.Family], 0, 0f);
            }
            pose(hero, animator);
            ModelStage.Place(root, at, FacingCamera + (i == 1 ? -40f : 0f));
            ModelStage.Label(canvas, caption, u, LabelV);
        }
        var popU = (Cast.Length + 0.5f) / figures;
        var pop = BattleHeroEffects.DeathPop();
        pop.Transform.LocalPosition = ModelStage.Floor(camera, popU, FloorV) + Vector3.UnitY;
        pop.SetActive(false);
        new Entity("PopTimer").Add(new StartLater { Target = pop, Frames = PopStartFrame });
        ModelStage.Label(canvas, "Knocked out", popU, LabelV);
    }

    /// <summary>Shows an object a number of frames after the page is built.</summary>
    sealed class StartLater : Component
    {
        public Entity Target = null!;
        public int Frames;

        protected override void Update()
        {
            if (--Frames == 0)
                Target.SetActive(true);
        }
    }
}
