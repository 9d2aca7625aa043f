using System.Numerics;
using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Units.Actions;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Skills;

/// <summary>
/// Registers each skill's timeline under the skill pool's folder and the gadget held while it acts under the
/// weapon pool's folder, keyed as the hero looks them up.
/// </summary>
public sealed class SkillTemplates : IContentModule
{
    const string WeaponFolder = "Battle_Prefab/5_Weapon_Folder/";
    static readonly Color Ink = Color.Hex("#141a33");

    /// <summary>Ink outline round the gadgets' parts, metres.</summary>
    const float GadgetOutline = 0.01f;
    static readonly Dictionary<uint, Mesh> Gadgets = [];

    public static void Register()
    {
        foreach (var look in SkillLook.All)
        {
            var l = look;
            TemplateCatalog.Register(
                ObjectPoolManager.PathGameSkill + Player_Script.SkillTimelinePrefix + l.SkillIndex,
                () => Timeline(l)
            );
            TemplateCatalog.Register(
                WeaponFolder + Player_Script.WeaponPoolPrefix + Player_Script.SkillWeaponKey((int)l.SkillIndex),
                () => Gadget(l)
            );
        }
    }

    /// <summary>The skill's events, in order: the first shows its effect on the hero.</summary>
    public static Entity Timeline(SkillLook look)
    {
        var root = new Entity(Player_Script.SkillTimelinePrefix + look.SkillIndex);
        var timeline = root.AddComponent<UnitFrameActEvent>();
        for (var i = 0; i < look.EventFrames.Length; i++)
            timeline.StartFrameActEvents.Add(
                new FrameActDetailInfo
                {
                    TargetIndex = (int)look.SkillIndex,
                    ActFrame = look.EventFrames[i],
                    ActCreateEffName = i == 0 ? look.Effect : "",
                }
            );
        return root;
    }

    /// <summary>The skill's own gadget in its colour, held in the right hand while the skill acts.</summary>
    public static Entity Gadget(SkillLook look)
    {
        var weapon = new Entity(Player_Script.WeaponPoolPrefix + Player_Script.SkillWeaponKey((int)look.SkillIndex));
        var body = new Entity("Body");
        body.Transform.SetParent(weapon.Transform, false);
        body.Add(new MeshRenderer { Mesh = GadgetMesh(look) });
        return weapon;
    }

    static Mesh GadgetMesh(SkillLook look)
    {
        lock (Gadgets)
        {
            if (Gadgets.TryGetValue(look.SkillIndex, out var made))
                return made;
            var b = new MeshBuilder();
            SkillGadgets.Build(b, look);
            b.Outline(GadgetOutline, Ink);
            return Gadgets[look.SkillIndex] = b.Build("Skills/Gadget_" + look.SkillIndex);
        }
    }
}
