using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Battle.Units.AI;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Theme;
using Tallowick.Engine.Animation;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes.Battle;

/// <summary>
/// Registers the battle hero of every hero model under the unit pool's folder, "CH_{unit index}": the model
/// inside a capsule controller, with the hero controller, its anchors, spawn barriers, sound and timelines.
/// </summary>
public sealed class BattleHeroTemplates : IContentModule
{
    /// <summary>The lobby models are sized for the stage; in battle a hero stands about 1.8 m tall.</summary>
    const float ModelScale = 1.25f;

    // The capsule: its centre sits 1 m above the feet, as the hero's set-up places it.
    const float CapsuleRadius = 0.42f;
    const float CapsuleHeight = 2f;

    /// <summary>Walkable ramps up to this steepness, degrees; the maps' ramps are gentler.</summary>
    const float SlopeLimit = 46f;

    /// <summary>Kerbs and stairs up to this height are walked up, metres.</summary>
    const float StepOffset = 0.4f;

    /// <summary>Gap kept from walls and floors, metres: big enough that a fast move never ends inside one.</summary>
    const float SkinWidth = 0.03f;

    const float BarrierRadius = 1.05f;
    const float BarrierOpacity = 0.32f;
    const float HeadInfoHeight = 2.35f;

    public static string PathOf(int unitIdx) => ObjectPoolManager.PathGameUnit + DefineKey.CH + unitIdx;

    public static void Register()
    {
        foreach (var look in HeroLooks.All)
        {
            var id = look.UnitIdx;
            TemplateCatalog.Register(PathOf(id), () => Build(id));
        }
    }

    public static Entity Build(int unitIdx)
    {
        var root = new Entity(DefineKey.CH + unitIdx) { Tag = DefineKey.TagPlayer, Layer = HeroLayers.CharController };
        var controller = new CharacterController
        {
            Radius = CapsuleRadius,
            Height = CapsuleHeight,
            SlopeLimit = SlopeLimit,
            StepOffset = StepOffset,
            SkinWidth = SkinWidth,
        };
        root.Add(controller);
        controller.Center = Player_Script.ControllerCenter;
        root.Add(new AudioSource { Spatial = true });
        root.Add(new FrameActEventController());
        root.Add(new AI_Behaviour()).Enabled = false;

        var model = HeroModels.Build(unitIdx)!;
        model.Transform.SetParent(root.Transform, false);
        model.Transform.LocalScale = new Vector3(ModelScale);
        model.GetComponent<Animator>()!.Controller = BattleHeroController.Shared;
        var rig = model.GetComponent<HeroRig>()!;

        var anchors = Anchors(root);
        var hand = rig.WeaponMount.Entity;
        root.Add(
            new Player_Script
            {
                TemplateUnitIndex = unitIdx,
                HitLocationTr = anchors[(int)ATTACHLOCATION_KIND.Center],
                AttachLocations = anchors,
                PlayerScritableData = SkillAnchors(),
                TopUILocationTr = Point(root.Transform, "HeadInfo", new Vector3(0f, HeadInfoHeight, 0f)),
                FireLocationTr = Point(rig.WeaponMount, "FireLocation", new Vector3(0f, 0.05f, 0.45f)),
                Lst_CharacterSkinnedMeshOJ = [model],
                CharacterBodySkinMeshRenderer = model.Transform.Find(BodyPath)!.Entity.GetComponent<MeshRenderer>()!,
                Prefab_Right_Weapon = hand,
                Barrier_OJ = [Barrier(root, Palette.BlueSide), Barrier(root, Palette.RedSide)],
                Char_NeckTr = model.Transform.Find(NeckPath)!,
                AimChestTr = model.Transform.Find(BodyPath)!,
                SkillActEvent_ParentTr = Point(root.Transform, "SkillActs", Vector3.Zero),
                Shadow = model.GetComponent<BlobShadow>(),
            }
        );
        return root;
    }

    const string NeckPath = "Hips/Spine/Chest/Neck";
    const string BodyPath = "Hips/Spine/Chest";

    /// <summary>The five anchors in <see cref="ATTACHLOCATION_KIND"/> order: centre, front, behind, top, bottom.</summary>
    static List<Transform> Anchors(Entity root) =>
        [
            Point(root.Transform, "Anchor_Center", new Vector3(0f, 1f, 0f)),
            Point(root.Transform, "Anchor_Front", new Vector3(0f, 1f, 0.8f)),
            Point(root.Transform, "Anchor_Behind", new Vector3(0f, 1.1f, -0.55f)),
            Point(root.Transform, "Anchor_Top", new Vector3(0f, 2.05f, 0f)),
            Point(root.Transform, "Anchor_Bot", new Vector3(0f, 0.05f, 0f)),
        ];

    /// <summary>Where each skill kind's visuals attach, one entry per kind from the first on.</summary>
    static PlayerSkillScriptableData SkillAnchors()
    {
        var data = new PlayerSkillScriptableData();
        for (var kind = SKILL_TYPE.TIMEBOMB; kind <= SKILL_TYPE.COOLINGSHELL; kind++)
            data.PlayerSkillLocationTr.Add(new SkillLocationTransform(kind, AnchorOf(kind)));
        return data;
    }

    static ATTACHLOCATION_KIND AnchorOf(SKILL_TYPE kind) =>
        kind switch
        {
            SKILL_TYPE.SHIELD or SKILL_TYPE.FLAMER or SKILL_TYPE.RUSH or SKILL_TYPE.STUNSHOT =>
                ATTACHLOCATION_KIND.Front,
            SKILL_TYPE.FLYING or SKILL_TYPE.ROCKET or SKILL_TYPE.MULTY_MISSILE or SKILL_TYPE.DIFFUSION_MISSILE =>
                ATTACHLOCATION_KIND.Behind,
            SKILL_TYPE.RAGE or SKILL_TYPE.DRONE => ATTACHLOCATION_KIND.Top,
            SKILL_TYPE.JUMPER or SKILL_TYPE.SPLASHDOWN or SKILL_TYPE.ROLLER => ATTACHLOCATION_KIND.Bot,
            _ => ATTACHLOCATION_KIND.Center,
        };

    static Transform Point(Transform parent, string name, Vector3 at)
    {
        var point = new Entity(name);
        point.Transform.SetParent(parent, false);
        point.Transform.LocalPosition = at;
        return point.Transform;
    }

    static readonly Mesh BarrierMesh = MeshShapes.Sphere("Barrier", BarrierRadius, Color.White);

    /// <summary>A see-through bubble around the hero in a side's colour, hidden until a spawn raises it.</summary>
    static Entity Barrier(Entity root, Color side)
    {
        var bubble = new Entity("Barrier");
        bubble.Transform.SetParent(root.Transform, false);
        bubble.Transform.LocalPosition = Player_Script.ControllerCenter;
        bubble.Add(new MeshRenderer { Mesh = BarrierMesh, Tint = side.WithAlpha(BarrierOpacity) });
        bubble.SetActive(false);
        return bubble;
    }
}
