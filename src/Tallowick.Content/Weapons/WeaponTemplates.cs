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
            TemplateCatalog.Register($"{PoolFolder}Weapon_{l.WpnIdx}", () => Build(l));
        }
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
