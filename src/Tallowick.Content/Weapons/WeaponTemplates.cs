using Tallowick.Client.Core.Tables.Cards;
using Tallowick.Content.Effects;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Weapons;

/// <summary>
/// Registers every weapon model under "Weapons/Weapon_{index}" and under the weapon pool's folder,
/// where the lobby stage and the battle take their weapon copies from.
/// </summary>
public sealed class WeaponTemplates : IContentModule
{
    public const string Folder = "Weapons/";

    /// <summary>The weapon pool's template folder.</summary>
    public const string PoolFolder = "Battle_Prefab/5_Weapon_Folder/";

    static readonly Dictionary<int, ModelDefinition> Definitions = [];

    public static string PathOf(int wpnIdx) => $"{Folder}Weapon_{wpnIdx}";

    public static void Register()
    {
        foreach (var look in WeaponLooks.All)
        {
            var l = look;
            TemplateCatalog.Register(PathOf(l.WpnIdx), () => Build(l));
            TemplateCatalog.Register($"{PoolFolder}Weapon_{l.WpnIdx}", () => BuildForBattle(l));
        }
    }

    /// <summary>A battle copy: the model with its muzzle flash and its shot and reload timeline.</summary>
    public static Entity BuildForBattle(WeaponLook look)
    {
        var weapon = Build(look);
        var body = weapon.Transform.Find(WeaponModels.Body);
        var muzzle = body?.Find(WeaponModels.Muzzle);
        return MuzzleFlashes.Arm(weapon, look.WpnIdx, (GUN_TYPE)look.Family, muzzle, OffhandMuzzle(body, muzzle));
    }

    /// <summary>The left gun of a pair has no joint of its own at its muzzle; one is put where the right gun's is.</summary>
    static Transform? OffhandMuzzle(Transform? body, Transform? muzzle)
    {
        if (body?.Find(WeaponModels.Offhand) is not { } offhand || muzzle is null)
            return null;
        var point = new Entity(WeaponModels.Muzzle);
        point.Transform.SetParent(offhand, false);
        point.Transform.LocalPosition = muzzle.LocalPosition;
        return point.Transform;
    }

    public static Entity Build(WeaponLook look)
    {
        ModelDefinition definition;
        lock (Definitions)
            if (!Definitions.TryGetValue(look.WpnIdx, out definition!))
                Definitions[look.WpnIdx] = definition = WeaponModels.Build(look);
        return definition.Spawn($"Weapon_{look.WpnIdx}");
    }
}
