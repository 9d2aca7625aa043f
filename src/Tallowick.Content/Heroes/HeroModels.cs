using Tallowick.Engine.Animation;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Heroes;

/// <summary>Builds hero models: the definition once per hero, a fresh animated copy per call.</summary>
public static class HeroModels
{
    static readonly Dictionary<int, ModelDefinition> Definitions = [];

    /// <summary>Blob shadow radius under a hero, metres.</summary>
    const float ShadowRadius = 0.42f;

    /// <summary>Ink outline around every part, metres.</summary>
    const float OutlineThickness = 0.011f;

    public static ModelDefinition Definition(HeroLook look)
    {
        lock (Definitions)
        {
            if (!Definitions.TryGetValue(look.UnitIdx, out var definition))
            {
                Definitions[look.UnitIdx] = definition = DetailLevels.Build(scale => Builder(look, scale));
            }
            return definition;
        }
    }

    /// <summary>The hero's whole builder, at full detail or for a lighter copy's screen scale.</summary>
    static ModelBuilder Builder(HeroLook look, float pixelsPerMetre)
    {
        var builder = HeroBody.Build(look, pixelsPerMetre);
        HeroGear.Add(builder, look);
        builder.OutlineThickness = OutlineThickness;
        return builder;
    }

    /// <summary>A hero with its animator playing the hold of the given weapon kind; null for an unknown hero.</summary>
    public static Entity? Build(int unitIdx, int weaponKind = 5)
    {
        if (HeroLooks.Find(unitIdx) is not { } look)
            return null;
        var root = Definition(look).Spawn($"Hero_{unitIdx}");
        var animator = root.Add(new Animator { Controller = HeroController.Shared });
        animator.SetInteger(HeroController.WeaponKind, weaponKind);
        root.Add(new BlobShadow { Radius = ShadowRadius * look.Width });
        root.Add(
            new HeroRig
            {
                UnitIdx = unitIdx,
                Animator = animator,
                Head = root.Transform.Find("Hips/Spine/Chest/Neck/Head")!,
                WeaponMount = root.Transform.Find(
                    "Hips/Spine/Chest/Shoulder_R/UpperArm_R/LowerArm_R/Hand_R/WeaponMount"
                )!,
                Hips = root.Transform.Find("Hips")!,
            }
        );
        return root;
    }
}
